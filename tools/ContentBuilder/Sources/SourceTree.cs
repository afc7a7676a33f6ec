namespace Hexmoor.ContentBuilder;

/// <summary>The files under content/, in the order of their paths.</summary>
public sealed class SourceTree
{
    private readonly SortedDictionary<string, SourceFile> files = new(StringComparer.Ordinal);

    internal SourceTree(string folder)
    {
        var root = new DirectoryInfo(folder);
        var stamps = new List<string>();
        foreach (var file in root.Exists ? root.EnumerateFiles("*", new EnumerationOptions { RecurseSubdirectories = true }) : [])
        {
            var path = Path.GetRelativePath(folder, file.FullName).Replace('\\', '/');
            files[path] = new SourceFile(path, file.FullName);
            stamps.Add($"{path} {file.Length} {file.LastWriteTimeUtc.Ticks}");
        }

        Fingerprint = CacheKey.Of(stamps.Order(StringComparer.Ordinal));
    }

    /// <summary>Changes whenever a file is added, removed or saved.</summary>
    internal CacheKey Fingerprint { get; }

    public IEnumerable<SourceFile> Ending(string suffix) => files.Values.Where(file => file.Path.EndsWith(suffix, StringComparison.Ordinal));

    /// <summary>The file at a path under content/.</summary>
    public SourceFile? Find(string path) => files.GetValueOrDefault(path);

    /// <summary>The file that another one names: by its path from that file's folder or any folder above, up to content/.</summary>
    public SourceFile? Find(string path, SourceFile from)
    {
        for (var end = from.Path.LastIndexOf('/'); end > 0; end = from.Path.LastIndexOf('/', end - 1))
        {
            if (Find(from.Path[..(end + 1)] + path) is { } file)
            {
                return file;
            }
        }

        return Find(path);
    }

    /// <summary>As <see cref="Find(string, SourceFile)"/>, refusing a name that leads nowhere.</summary>
    public SourceFile Resolve(string path, SourceFile from, Location at) => Find(path, from) ?? throw at.Error($"There is no file '{path}'.");
}
