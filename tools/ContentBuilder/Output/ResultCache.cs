/*
 * Stores the byte arrays of one recipe in one file named by its key. GetOrMake reads that file,
 * and on a miss takes a lock, looks again in case another build has made it meanwhile, and only
 * then makes and stores the results. Each successful read renews the file's write time, by which
 * Prune finds what has gone unused for 30 days.
 */
namespace Hexmoor.ContentBuilder;

/// <summary>Keeps the results of recipes by key, for all of a user's checkouts. Builds that want the same result make it once.</summary>
internal sealed class ResultCache(string folder)
{
    private static readonly TimeSpan KeepUnused = TimeSpan.FromDays(30);
    private static readonly TimeSpan PruneInterval = TimeSpan.FromDays(1);

    public byte[][] GetOrMake(CacheKey key, Func<byte[][]> make)
    {
        var path = Path.Combine(folder, key.Hex[..2], key.Hex);
        if (Read(path) is { } cached)
        {
            return cached;
        }

        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using var turn = FileLock.Take(path + ".lock");
        if (Read(path) is { } madeMeanwhile)
        {
            return madeMeanwhile;
        }

        var results = make();
        AtomicFile.Write(path, Pack(results));
        return results;
    }

    public void Prune()
    {
        var stamp = Path.Combine(folder, "pruned");
        // A missing stamp reads as the year 1601, so the first run prunes.
        if (File.GetLastWriteTimeUtc(stamp) > DateTime.UtcNow - PruneInterval)
        {
            return;
        }

        // Written first, so that builds starting meanwhile do not prune too; this also creates the
        // folder, which the enumeration needs.
        AtomicFile.Write(stamp, []);
        foreach (var file in new DirectoryInfo(folder).EnumerateFiles("*", SearchOption.AllDirectories))
        {
            if (file.LastWriteTimeUtc < DateTime.UtcNow - KeepUnused)
            {
                file.Delete();
            }
        }
    }

    private static byte[] Pack(byte[][] results)
    {
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        // The count comes first, then each result behind its length: results of 3 and 5 bytes take
        // 4 + (4 + 3) + (4 + 5) = 20 bytes.
        writer.Write(results.Length);
        foreach (var result in results)
        {
            writer.Write(result.Length);
            writer.Write(result);
        }

        return stream.ToArray();
    }

    // A missing or cut-off entry is simply made again.
    private static byte[][]? Read(string path)
    {
        if (!File.Exists(path))
        {
            return null;
        }

        try
        {
            using var reader = new BinaryReader(File.OpenRead(path));
            var results = new byte[reader.ReadInt32()][];
            for (var i = 0; i < results.Length; i++)
            {
                results[i] = new byte[reader.ReadInt32()];
                reader.BaseStream.ReadExactly(results[i]);
            }

            File.SetLastWriteTimeUtc(path, DateTime.UtcNow);
            return results;
        }
        catch (IOException)
        {
            // Reading past the end throws EndOfStreamException, which is an IOException, so a
            // cut-off file counts as a miss.
            return null;
        }
    }
}
