namespace AssetBundles;

/// <summary>
/// The plain bytes of the cached files read or written last, by path, up to a number of bytes in all, so that a screen opened again
/// shows its pictures without reading and deciphering their files once more. Each is kept with the text of the side file that it was
/// checked against, and is given back only while the side file still says the same. Not safe across threads: its owner's lock guards it.
/// </summary>
public sealed class RecentFiles(long capacity)
{
    private readonly Dictionary<string, LinkedListNode<Entry>> byPath = new(StringComparer.Ordinal);

    /// <summary>The most recently used first.</summary>
    private readonly LinkedList<Entry> order = [];

    /// <summary>What the kept files hold together, never more than the capacity.</summary>
    public long Bytes { get; private set; }

    public int Count => byPath.Count;

    /// <summary>Null unless the file is kept with that side file's text.</summary>
    public byte[]? Find(string path, string? stamp)
    {
        if (!byPath.TryGetValue(path, out var node))
        {
            return null;
        }

        if (node.Value.Stamp != stamp)
        {
            Forget(path);
            return null;
        }

        order.Remove(node);
        order.AddFirst(node);
        return node.Value.Bytes;
    }

    /// <summary>Keeps the bytes, which nobody may change afterwards, letting go of the least recently used to make room.</summary>
    public void Keep(string path, string? stamp, byte[] bytes)
    {
        Forget(path);
        if (stamp is null || bytes.LongLength > capacity)
        {
            return;
        }

        while (Bytes + bytes.LongLength > capacity && order.Last is { } oldest)
        {
            Forget(oldest.Value.Path);
        }

        byPath[path] = order.AddFirst(new Entry(path, stamp, bytes));
        Bytes += bytes.LongLength;
    }

    public void Forget(string path)
    {
        if (byPath.Remove(path, out var node))
        {
            order.Remove(node);
            Bytes -= node.Value.Bytes.LongLength;
        }
    }

    public void Clear()
    {
        byPath.Clear();
        order.Clear();
        Bytes = 0;
    }

    private sealed record Entry(string Path, string Stamp, byte[] Bytes);
}
