/*
 * Stores each asset uncompressed under its target path in a zip built in memory, with a fixed date
 * so that the time of a build does not alter the bytes.
 */
using System.IO.Compression;

namespace Hexmoor.ContentBuilder;

/// <summary>Packs assets into the engine's bundle file.</summary>
internal static class BundlePacker
{
    public const int Version = 1;

    public static byte[] Pack(IEnumerable<PlannedOutput> assets)
    {
        using var stream = new MemoryStream();
        using (var archive = new ZipArchive(stream, ZipArchiveMode.Create))
        {
            foreach (var asset in assets)
            {
                var entry = archive.CreateEntry(asset.Target.Path, CompressionLevel.NoCompression);
                entry.LastWriteTime = new DateTime(2000, 1, 1);
                using var file = entry.Open();
                file.Write(asset.Bytes);
            }
        }

        // Closing the archive writes its directory, so this must come after; ToArray still works
        // on the closed stream.
        return stream.ToArray();
    }
}
