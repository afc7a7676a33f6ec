using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Test;

/// <summary>Named stopwatches that any thread may start and stop, and a report of them in pieces short enough for a log line.</summary>
public sealed class DebugStopWatch : Singleton<DebugStopWatch>
{
    private const string Heading = "DebugTimes:";
    private const int PieceLength = 1000;

    private static readonly Lock locker = new();

    private List<KeyValuePair<string, Stopwatch>>? watches = [];

    /// <summary>A key already present keeps its place with a new watch.</summary>
    public static void Start(string? key)
    {
        if (Instance.watches is not { } list || string.IsNullOrEmpty(key))
        {
            return;
        }

        lock (locker)
        {
            var entry = KeyValuePair.Create(key, Stopwatch.StartNew());
            var index = list.FindIndex(pair => pair.Key == key);
            if (index >= 0)
            {
                list[index] = entry;
            }
            else
            {
                list.Add(entry);
            }
        }
    }

    public static void Stop(string? key)
    {
        if (Instance.watches is not { } list || string.IsNullOrEmpty(key))
        {
            return;
        }

        lock (locker)
        {
            list.Find(pair => pair.Key == key).Value?.Stop();
        }
    }

    public static void Reset()
    {
        lock (locker)
        {
            Instance.watches = [];
        }
    }

    /// <summary>The report, cut before a line that would take a piece past 1,000 characters; nothing when there are no watches.</summary>
    public static List<string> Print()
    {
        List<KeyValuePair<string, Stopwatch>> copy;
        lock (locker)
        {
            if (Instance.watches is not { } list)
            {
                return [];
            }

            copy = [.. list];
        }

        var pieces = new List<string>();
        var report = new StringBuilder(Heading + "\n");
        var width = copy.Select(pair => pair.Key.Length).DefaultIfEmpty(0).Max();
        foreach (var (key, watch) in copy)
        {
            var line = key.PadRight(width) + " " + watch.ElapsedMilliseconds.ToString(CultureInfo.InvariantCulture);
            if (report.Length + line.Length > PieceLength)
            {
                pieces.Add(report.ToString());
                report.Clear();
            }

            report.Append(line).Append('\n');
        }

        pieces.Add(report.ToString());
        pieces.ForEach(Log.Info);
        return pieces;
    }
}
