namespace Hexmoor.ContentBuilder;

/// <summary>Lets builds in different processes take turns. The system frees the lock of a process that dies.</summary>
internal static class FileLock
{
    private static readonly TimeSpan PollInterval = TimeSpan.FromMilliseconds(40);

    public static IDisposable Take(string path)
    {
        while (true)
        {
            try
            {
                return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            }
            catch (IOException) when (File.Exists(path))
            {
                Thread.Sleep(PollInterval);
            }
        }
    }
}
