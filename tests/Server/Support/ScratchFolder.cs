namespace Hexmoor.Server.Tests;

/// <summary>A temporary folder that goes when the test ends.</summary>
public sealed class ScratchFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("hexmoor-test-").FullName;

    public string this[string name] => System.IO.Path.Combine(Path, name);

    public void Write(string name, string text) => Engine.AtomicFile.WriteText(this[name], text);

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
