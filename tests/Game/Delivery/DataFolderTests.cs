/*
 * Creates and disposes a small delivery test by hand, twice, and looks at the disk during and
 * after its life.
 */
using Hexmoor.Platform;

namespace Hexmoor.Game.Tests.Delivery;

/// <summary>What a test writes lies in its own data folder, which goes when the test ends.</summary>
public sealed class DataFolderTests
{
    [Fact]
    public void EachTestWritesInItsOwnFolderAndLeavesNoneBehind()
    {
        List<string> folders = [];
        for (int i = 0; i < 2; i++)
        {
            using var test = new Writer();
            // The path is noted while the writer lives, since it is needed after the writer has
            // been disposed.
            folders.Add(Application.DataPath);
            test.Write("a.master", "");
            PhoneServices.Analytics.LogEvent("written");

            Assert.True(File.Exists(Path.Combine(Application.DataPath, "world", "sources", "a.master")));
            Assert.True(File.Exists(Path.Combine(Application.DataPath, "logs", "analytics.log")));
        }

        Assert.All(folders, folder => Assert.False(Directory.Exists(folder), folder));
    }

    /// <summary>
    /// Opens the protected WriteSource to the test above.
    /// </summary>
    private sealed class Writer : DeliveryTest
    {
        public void Write(string name, string text) => WriteSource(name, text);
    }
}
