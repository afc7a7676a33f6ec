using System.Text.RegularExpressions;

namespace AssetBundles;

/// <summary>A folder of downloads on the device, named by the hash of a word. Safe on any thread.</summary>
public sealed class CacheFolder(string word)
{
    private readonly string folderName = Crypt.MD5.Hash(word);

    /// <summary>Ends with a directory separator.</summary>
    public string Root => Path.GetFullPath(Path.Combine(Application.DataPath, folderName)) + Path.DirectorySeparatorChar;

    /// <summary>False if the disk refused the work.</summary>
    public static bool TryFileWork(Action work)
    {
        try
        {
            work();
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>The trimmed text of the side file beside a cached file; null if either is missing or unreadable.</summary>
    public static string? ReadSideFile(string? path, string extension)
    {
        string? text = null;
        if (File.Exists(path) && File.Exists(path + extension))
        {
            TryFileWork(() => text = File.ReadAllText(path + extension).Trim());
        }

        return text;
    }

    /// <summary>The file of a name that came from the server; null if the name leads out of the folder.</summary>
    public string? Resolve(string name)
    {
        if (name.Contains('\0'))
        {
            return null;
        }

        var root = Root;
        var path = Path.GetFullPath(Path.Combine(root, name));
        return path.Length > root.Length && path.StartsWith(root, StringComparison.Ordinal) ? path : null;
    }

    /// <summary>Deletes, on a worker thread, every file whose full path matches none of the patterns.</summary>
    public Task DeleteFiles(string[]? excludes)
    {
        var args = new ThreadArgs(Root, excludes ?? []);
        return Clock.RunHeld(() => Log.Guard(() => TryFileWork(() => Delete(args))));
    }

    private static void Delete(ThreadArgs args)
    {
        foreach (var file in Directory.GetFiles(args.Path, "*", SearchOption.AllDirectories))
        {
            if (!args.Excludes.Any(pattern => Regex.IsMatch(file, pattern)))
            {
                TryFileWork(() => File.Delete(file));
            }
        }
    }

    private sealed record ThreadArgs(string Path, string[] Excludes);
}
