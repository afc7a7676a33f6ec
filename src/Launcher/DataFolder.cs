namespace Hexmoor.Launcher;

/// <summary>The folder that holds one player's saves, downloads and local server. Only one process may have it at a time.</summary>
public sealed class DataFolder : IDisposable
{
    private readonly FileStream claim;

    /// <exception cref="LaunchException">It cannot be written, or another copy has it.</exception>
    public DataFolder(string path)
    {
        Root = Path.GetFullPath(path);
        try
        {
            Directory.CreateDirectory(DevicePath);
            Directory.CreateDirectory(ServerPath);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw Unwritable();
        }

        try
        {
            // The system lets go of it when the process ends, however that happens.
            claim = new FileStream(Path.Combine(Root, "lock"), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (UnauthorizedAccessException)
        {
            throw Unwritable();
        }
        catch (IOException)
        {
            throw new LaunchException($"Hexmoor is already running with the data folder {Root}.");
        }

        // Held now, so no other copy can be writing here: whatever draft is left, a killed process left it.
        AtomicFile.ClearDrafts(Root);
    }

    public static string DefaultPath => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        Application.ProductName);

    public string Root { get; }

    /// <summary>What a phone would keep.</summary>
    public string DevicePath => Path.Combine(Root, "device");

    public string ServerPath => Path.Combine(Root, "server");

    public string LogPath => Path.Combine(Root, "log.txt");

    public void Dispose() => claim.Dispose();

    private LaunchException Unwritable() => new($"Hexmoor cannot write to the data folder {Root}.");
}
