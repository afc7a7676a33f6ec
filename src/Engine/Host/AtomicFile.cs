using System.Text;
using System.Text.RegularExpressions;

namespace Hexmoor.Engine;

/// <summary>Writes a file whole or not at all: the old content stays until <see cref="Commit"/>.</summary>
public sealed partial class AtomicFile : IDisposable
{
    private readonly string path;
    private readonly string draftPath;

    public AtomicFile(string path)
    {
        this.path = Path.GetFullPath(path);
        draftPath = $"{this.path}.{Guid.NewGuid():N}.tmp";
        Directory.CreateDirectory(Path.GetDirectoryName(this.path)!);
        Stream = File.Create(draftPath);
    }

    public Stream Stream { get; }

    public static void Write(string path, ReadOnlySpan<byte> bytes)
    {
        using var file = new AtomicFile(path);
        file.Stream.Write(bytes);
        file.Commit();
    }

    public static void WriteText(string path, string text) => Write(path, Encoding.UTF8.GetBytes(text));

    /// <summary>
    /// Deletes the drafts that writes cut short by a killed process left anywhere under the folder. Call it only while no write
    /// can be under way there: before the folder's owner starts writing, with the folder held against other processes.
    /// </summary>
    public static void ClearDrafts(string folder)
    {
        if (!Directory.Exists(folder))
        {
            return;
        }

        foreach (var draft in Directory.EnumerateFiles(folder, "*.tmp", SearchOption.AllDirectories).Where(IsDraft))
        {
            try
            {
                File.Delete(draft);
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                // Left for the next start; a draft is never read.
            }
        }
    }

    public void Commit()
    {
        Stream.Dispose();
        File.Move(draftPath, path, overwrite: true);
    }

    public void Dispose()
    {
        try
        {
            Stream.Dispose();
        }
        finally
        {
            File.Delete(draftPath);
        }
    }

    private static bool IsDraft(string path) => DraftName().IsMatch(Path.GetFileName(path));

    [GeneratedRegex(@"^.+\.[0-9a-f]{32}\.tmp$")]
    private static partial Regex DraftName();
}
