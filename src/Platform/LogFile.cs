using Hexmoor.Engine;

namespace Hexmoor.Platform;

/// <summary>A log that starts afresh when it has grown large, and that never fails its writer.</summary>
internal sealed class LogFile(string path)
{
    private const long LargestFile = 1 << 20;

    public void Append(string text)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            if (new FileInfo(path) is { Exists: true, Length: > LargestFile } full)
            {
                full.MoveTo(path + ".old", overwrite: true);
            }

            File.AppendAllText(path, text);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Only a warning: an exception in the log would be reported, and so written here again.
            Log.Warning($"Could not write {path}: {error.Message}");
        }
    }
}
