/*
 * Serves files from disk under paths relative to the folder, which ReadFile joins to it again.
 */
namespace Hexmoor.Engine;

/// <summary>The assets in a folder and below it.</summary>
public sealed class FolderSource(string folder) : AssetSource
{
    private string[]? files;

    public string Folder { get; } = folder;

    /// <summary>
    /// Listed on first use and then kept, even when the folder is missing.
    /// </summary>
    public override IReadOnlyCollection<string> Files => files ??= Directory.Exists(Folder)
        ? [.. Directory.EnumerateFiles(Folder, "*", SearchOption.AllDirectories).Select(Relative).Order(StringComparer.Ordinal)]
        : [];

    protected override byte[] ReadFile(string file) => File.ReadAllBytes(Path.Combine(Folder, file));

    /// <summary>
    /// The base class looks for '/' in paths.
    /// </summary>
    private string Relative(string path) => Path.GetRelativePath(Folder, path).Replace('\\', '/');
}
