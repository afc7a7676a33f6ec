/*
 * Keeps a ledger beside the built files: first the fingerprint of the sources, then a line each
 * with path, key, hash and size. The constructor reads it, IsCurrent and Holds answer from it, and
 * Write changes it in memory. Call Forget before files are replaced, and Save with the key of the
 * sources once all are written; until then the ledger on disk matches no sources.
 */
using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text;

namespace Hexmoor.ContentBuilder;

/// <summary>The built files, with a ledger of the key that each was made from.</summary>
internal sealed class OutputFolder
{
    private readonly string folder;
    private readonly string ledgerPath;
    private readonly string? fingerprint;
    /// <summary>
    /// Concurrent, because Publisher calls Write from a parallel loop.
    /// </summary>
    private readonly ConcurrentDictionary<string, Entry> entries = new();

    public OutputFolder(string folder)
    {
        this.folder = folder;
        ledgerPath = Path.Combine(folder, ".ledger");
        var lines = File.Exists(ledgerPath) ? File.ReadAllLines(ledgerPath) : [];
        fingerprint = lines.FirstOrDefault();
        foreach (var cells in lines.Skip(1).Select(line => line.Split('\t')))
        {
            entries[cells[0]] = new Entry(cells[1], cells[2], int.Parse(cells[3]));
        }
    }

    public bool IsCurrent(CacheKey sources) => fingerprint == sources.Hex && entries.Keys.All(Exists);

    public bool Holds(string path, CacheKey key) => Find(path)?.Key == key.Hex && Exists(path);

    public Entry? Find(string path) => entries.GetValueOrDefault(path);

    /// <summary>Forgets the files that are about to be replaced, so that a build that is cut short leaves no false ledger.</summary>
    public void Forget(IEnumerable<string> paths)
    {
        foreach (var path in paths)
        {
            // The path stays listed with an empty key, which matches no cache key, so the file is
            // written again but RemoveAllBut can still delete it.
            entries[path] = new Entry("", "", 0);
        }

        Save(null);
    }

    public void Write(string path, CacheKey key, byte[] bytes)
    {
        AtomicFile.Write(Path.Combine(folder, path), bytes);
        entries[path] = new Entry(key.Hex, Convert.ToHexStringLower(MD5.HashData(bytes)), bytes.Length);
    }

    public void RemoveAllBut(IEnumerable<string> paths)
    {
        // Only files in the ledger are deleted; a file that it does not list stays.
        foreach (var path in entries.Keys.Except(paths))
        {
            entries.Remove(path, out _);
            if (Exists(path))
            {
                File.Delete(Path.Combine(folder, path));
            }
        }
    }

    public void Save(CacheKey? sources)
    {
        var lines = entries.Select(entry => $"{entry.Key}\t{entry.Value.Key}\t{entry.Value.Hash}\t{entry.Value.Size}");
        // Without sources the first line is "-", so IsCurrent fails on the next start.
        AtomicFile.Write(ledgerPath, Encoding.UTF8.GetBytes(string.Join('\n', lines.Prepend(sources?.Hex ?? "-"))));
    }

    private bool Exists(string path) => File.Exists(Path.Combine(folder, path));

    public sealed record Entry(string Key, string Hash, int Size);
}
