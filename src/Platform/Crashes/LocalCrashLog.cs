using System.Text;
using Hexmoor.Engine;

namespace Hexmoor.Platform;

/// <summary>Appends each report, with the keys and the latest trail lines, to a file on this machine.</summary>
public sealed class LocalCrashLog(string path) : ICrashReporter
{
    private const int TrailLength = 50;
    private const int LongestLine = 2000;
    private const long LargestFile = 1 << 20;

    private readonly Lock gate = new();
    private readonly Queue<string> trail = new();
    private readonly SortedDictionary<string, string> keys = new(StringComparer.Ordinal);

    /// <summary>Set to make <see cref="Start"/> fail.</summary>
    public bool IsUnavailable { get; set; }

    public void Start(Action<string?> done) => done(IsUnavailable ? "Unavailable" : null);

    public void AddBreadcrumb(string message)
    {
        lock (gate)
        {
            trail.Enqueue(Shorten(message));
            if (trail.Count > TrailLength)
            {
                trail.Dequeue();
            }
        }
    }

    public void SetKey(string key, string value)
    {
        lock (gate)
        {
            keys[key] = Shorten(value);
        }
    }

    public void Record(Exception exception)
    {
        lock (gate)
        {
            var report = new StringBuilder($"=== {Clock.UtcNow:u} {exception}\n")
                .AppendJoin("", keys.Where(key => key.Value != "").Select(key => $"{key.Key}: {key.Value}\n"))
                .AppendJoin("", trail.Select(line => $"> {line}\n"));
            Append(report.ToString());
        }
    }

    private static string Shorten(string line) => line.Length > LongestLine ? line[..LongestLine] : line;

    private void Append(string report)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            if (new FileInfo(path) is { Exists: true, Length: > LargestFile } full)
            {
                full.MoveTo(path + ".old", overwrite: true);
            }

            File.AppendAllText(path, report);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Only a warning: an exception in the log would be reported here again.
            Log.Warning($"Could not write the crash log: {error.Message}");
        }
    }
}
