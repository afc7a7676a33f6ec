/*
 * Drives a download handler by hand in a temporary folder, calling ReceiveData, CompleteContent
 * and Dispose directly instead of running a transfer. The tests list the folder's files, so a
 * leftover partial file fails them just as a missing result does.
 */
using AssetBundles;

namespace Hexmoor.Game.Tests.Delivery;

public sealed class FileDownloadHandlerTests
{
    [Fact]
    public void ADownloadOpensItsFileOnlyAsItsFirstBytesComeAndKeepsItWhole()
    {
        var folder = Directory.CreateTempSubdirectory().FullName;
        try
        {
            var path = Path.Combine(folder, "card.bundle");
            var handler = new WWW.FileDownloadHandler(path, default, new byte[16]);
            Assert.Empty(Directory.EnumerateFiles(folder));

            handler.ReceiveData([1, 2, 3], 3);
            // One file exists, but not yet under its final name, so unfinished bytes cannot be
            // taken for a whole bundle. The count is still one after completion, so no partial
            // file stays beside the result.
            Assert.Single(Directory.EnumerateFiles(folder));
            Assert.False(File.Exists(path));

            handler.CompleteContent();
            Assert.False(handler.IsDiskFull);
            Assert.Equal([1, 2, 3], File.ReadAllBytes(path));
            Assert.Single(Directory.EnumerateFiles(folder));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void ADownloadGivenUpBeforeItsFirstBytesLeavesNoFile()
    {
        var folder = Directory.CreateTempSubdirectory().FullName;
        try
        {
            var handler = new WWW.FileDownloadHandler(Path.Combine(folder, "card.bundle"), default, new byte[16]);
            // Disposing comes first, so the data and completion calls after it must neither throw
            // nor create a file.
            handler.Dispose();
            handler.ReceiveData([1, 2, 3], 3);
            handler.CompleteContent();
            Assert.Empty(Directory.EnumerateFiles(folder));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
