namespace Hexmoor.Launcher;

/// <summary>Keeps this run's log in a file.</summary>
internal sealed class LogFile : IDisposable
{
    // A fault that repeats every frame must not fill the disk.
    private const int MostEntries = 20_000;

    private readonly TextWriter writer;
    private int entries;

    public LogFile(string path)
    {
        writer = TextWriter.Synchronized(new StreamWriter(path) { AutoFlush = true });
        Log.Written += Write;
    }

    public void Dispose()
    {
        Log.Written -= Write;
        writer.Dispose();
    }

    private void Write(LogEntry entry)
    {
        try
        {
            if (Interlocked.Increment(ref entries) <= MostEntries)
            {
                writer.WriteLine($"{Clock.Now:HH:mm:ss.fff} [{entry.Level}] {entry.Message}");
            }
        }
        catch (Exception exception) when (exception is IOException or ObjectDisposedException)
        {
            // A log that cannot be written has nowhere to say so.
        }
    }
}
