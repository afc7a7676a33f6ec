using System.Text;
using Hexmoor.Engine;

namespace Hexmoor.Platform;

/// <summary>
/// Appends each report, with the keys and the latest trail lines, to a file on this machine. Every report is of something that the game
/// survived, and many are notes that the game makes on purpose, so each is headed as such rather than as a crash.
/// </summary>
public sealed class LocalCrashLog(string path) : ICrashReporter
{
    private const int TrailLength = 50;
    private const int LongestLine = 2000;

    private readonly LogFile file = new(path);
    private readonly Lock gate = new();
    private readonly Queue<string> trail = new();
    private readonly SortedDictionary<string, string> keys = new(StringComparer.Ordinal);

    public void Start(Action<string?> done) => done(PhoneServices.ErrorOf(Service.Analytics)?.Code);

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

    // The id signs the player in, so it has no place in a log.
    public void SetUserId(string userId) => SetKey("user", userId == "" ? "" : "signed in");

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
            var report = new StringBuilder($"=== {Clock.UtcNow:u} non-fatal: {exception}\n")
                .AppendJoin("", keys.Where(key => key.Value != "").Select(key => $"{key.Key}: {key.Value}\n"))
                .AppendJoin("", trail.Select(line => $"> {line}\n"));
            file.Append(report.ToString());
        }
    }

    private static string Shorten(string line) => line.Length > LongestLine ? line[..LongestLine] : line;
}
