using System.Text;

namespace Hexmoor.Engine;

/// <summary>Writes a file whole or not at all: the old content stays until <see cref="Commit"/>.</summary>
public sealed class AtomicFile : IDisposable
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
}
