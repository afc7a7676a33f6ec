using System.Diagnostics;
using System.Globalization;

namespace Hexmoor.Dev;

/// <summary>Times a piece of work, and keeps each figure with its target for the table at the end.</summary>
internal sealed class Bench
{
    /// <summary>Set for a process that measures for another: the file to which it adds its figures for that one to read.</summary>
    public const string ForwardingVariable = "HEXMOOR_BENCH_ROWS";

    /// <summary>Set for a process that measures in a real window, on a screen (a virtual one where there is no display).</summary>
    public const string OnScreenVariable = "HEXMOOR_BENCH_ON_SCREEN";

    /// <summary>The target of a figure that is told and not judged, where the figure's name would otherwise give it one.</summary>
    public const string NoTarget = "none";

    /// <summary>Ends the name of each figure measured in a real window.</summary>
    public const string OnScreenMark = ", in a real window";

    /// <summary>Has the runtime collect garbage on a background thread, as the game's launcher does and the tools do not.</summary>
    public const string GameCollectorVariable = "DOTNET_gcConcurrent";

    private const int FewestRuns = 5;
    private const int MostRuns = 5000;

    private static readonly TimeSpan warmUp = TimeSpan.FromSeconds(0.5);
    private static readonly TimeSpan measuring = TimeSpan.FromSeconds(1);

    private readonly string? forwardTo = Environment.GetEnvironmentVariable(ForwardingVariable);

    public bool IsOverBudget { get; set; }

    /// <summary>Plays only the journeys that measure in a real window.</summary>
    public bool InRealWindowOnly { get; init; }

    /// <summary>The benchmark that is running, which heads its figures in the table.</summary>
    public string Group { get; set; } = "";

    public List<Row> Rows { get; } = [];

    /// <summary>Prints the median time and the mean allocation of one run, and whether they keep to their budgets.</summary>
    public void Measure(string what, Action work, double budgetMilliseconds = double.PositiveInfinity, long budgetBytes = long.MaxValue)
    {
        var (times, bytes) = Sample(work);
        var median = times[times.Count / 2];
        Print(what, median, $"{bytes:#,0} B", median > budgetMilliseconds || bytes > budgetBytes, Budget(budgetMilliseconds, budgetBytes));
    }

    /// <summary>Prints the time that 99 runs in 100 stay under.</summary>
    public void MeasureSlowest(string what, Action work, double budgetMilliseconds = double.PositiveInfinity)
    {
        var (times, _) = Sample(work);
        var slow = times[times.Count * 99 / 100];
        Print(what, slow, $"for 99%, median {times[times.Count / 2]:0.000} ms", slow > budgetMilliseconds, Budget(budgetMilliseconds));
    }

    /// <summary>For work that is too slow, or too changed by its first run, to be repeated.</summary>
    public void MeasureOnce(string what, Action work, double budgetMilliseconds = double.PositiveInfinity)
    {
        var time = Time(work);
        Print(what, time, "", time > budgetMilliseconds, Budget(budgetMilliseconds));
    }

    /// <summary>The median of many runs, for comparing one piece of work with another.</summary>
    public static double Median(Action work)
    {
        var (times, _) = Sample(work);
        return times[times.Count / 2];
    }

    /// <summary>Whether this process measures in a real window.</summary>
    public static bool IsOnScreen => Environment.GetEnvironmentVariable(OnScreenVariable) != null;

    /// <summary>
    /// Plays a journey that measures in a process of its own, and counts its failure as a miss. Its figures come back through the
    /// forwarding file. Unless it is on screen, it needs neither a display nor a graphics card, and software GL draws on the game's
    /// own thread, so that a frame's time on that thread is all that the frame cost. On screen, the window is a real one, on the
    /// display or else on a virtual screen, and is drawn and shown as a player's is.
    /// </summary>
    public void RunJourney(JourneyOptions options, string script, string? flag = null, bool onScreen = false)
    {
        if (InRealWindowOnly && !onScreen)
        {
            return;
        }

        var start = !onScreen ? options.ForChild(script)
            : Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 } ? options.ForChild(script)
            : options.ForChild(script, "xvfb-run", "--auto-servernum", "--server-args=-screen 0 1600x1400x24");
        start.Environment["SDL_AUDIO_DRIVER"] = "dummy";

        // Journeys collect garbage without a background thread, but a player's process has one, and a full collection then pauses
        // the frames far less: the bench measures with the game's own setting.
        start.Environment.TryAdd(GameCollectorVariable, "1");
        if (onScreen)
        {
            start.Environment["SDL_VIDEO_DRIVER"] = "x11";
            start.Environment[OnScreenVariable] = "1";
        }
        else
        {
            start.Environment["SDL_VIDEO_DRIVER"] = "offscreen";
            start.Environment["LIBGL_ALWAYS_SOFTWARE"] = "1";
            start.Environment["LP_NUM_THREADS"] = "0";
        }

        if (flag != null)
        {
            start.Environment[flag] = "1";
        }

        try
        {
            using var child = Process.Start(start)!;
            child.WaitForExit();
            IsOverBudget |= child.ExitCode != 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            throw new LaunchException($"Measuring in a real window needs the program {start.FileName}.");
        }
    }

    /// <summary>Adds a time, with how busy the machine was while it was measured.</summary>
    public void Print(string what, double milliseconds, string detail, bool isOver, string target = "") =>
        Add(new Row(Group, what, $"{milliseconds:0.000} ms", string.Join("; ", new[] { detail, $"load {LoadAverage}" }.Where(part => part.Length > 0)), target, isOver));

    /// <summary>The machine's load over the last minute: other work slows every figure.</summary>
    public static string LoadAverage => File.Exists("/proc/loadavg") ? File.ReadAllText("/proc/loadavg").Split(' ')[0] : "unknown";

    /// <summary>A figure of any unit.</summary>
    public void Add(Row row)
    {
        if (IsOnScreen && forwardTo != null)
        {
            row = row with { What = row.What + OnScreenMark };
        }

        IsOverBudget |= row.IsOver;
        Rows.Add(row);
        Console.WriteLine($"  {row.What,-44} {row.Figure,12} {row.Detail,12}{(row.IsOver ? "  OVER BUDGET" : "")}");
        if (forwardTo != null)
        {
            File.AppendAllLines(forwardTo, [string.Join('\t', row.Group, row.What, row.Figure, row.Detail, row.Target, row.IsOver.ToString(CultureInfo.InvariantCulture))]);
        }
    }

    /// <summary>Takes in the figures that other processes left in the file, and empties it.</summary>
    public void Receive(string file, Func<Row, Row>? complete = null)
    {
        if (!File.Exists(file))
        {
            return;
        }

        foreach (var fields in File.ReadAllLines(file).Select(line => line.Split('\t')))
        {
            if (fields is [var group, var what, var figure, var detail, var target, var over])
            {
                var row = new Row(group.Length > 0 ? group : Group, what, figure, detail, target, over == "True");
                IsOverBudget |= row.IsOver;
                Rows.Add(complete?.Invoke(row) ?? row);
            }
        }

        File.Delete(file);
    }

    /// <summary>One table of every figure, its target and whether it was met.</summary>
    public void PrintTable(string note)
    {
        var widths = new[] { "What", "Figure", "Target" }.Select(head => head.Length).ToArray();
        foreach (var row in Rows)
        {
            widths[0] = Math.Max(widths[0], row.Group.Length + row.What.Length + 2);
            widths[1] = Math.Max(widths[1], row.Figure.Length);
            widths[2] = Math.Max(widths[2], row.Target.Length);
        }

        Console.WriteLine();
        Console.WriteLine($"| {"What".PadRight(widths[0])} | {"Figure".PadLeft(widths[1])} | {"Target".PadRight(widths[2])} | Met | Also");
        Console.WriteLine($"|-{new string('-', widths[0])}-|-{new string('-', widths[1])}-|-{new string('-', widths[2])}-|-----|-----");
        foreach (var row in Rows)
        {
            var met = row.IsOver ? "NO " : "yes";
            Console.WriteLine($"| {(row.Group + ": " + row.What).PadRight(widths[0])} | {row.Figure.PadLeft(widths[1])} | {row.Target.PadRight(widths[2])} | {met} | {row.Detail}");
        }

        Console.WriteLine(note);
        var missed = Rows.Count(row => row.IsOver);
        Console.WriteLine(missed == 0 ? $"All {Rows.Count} figures are within their targets." : $"{missed} of {Rows.Count} figures miss their targets.");
    }

    private static string Budget(double milliseconds, long bytes = long.MaxValue) => string.Join(", ", new[]
    {
        double.IsPositiveInfinity(milliseconds) ? null : $"under {milliseconds:0.###} ms",
        bytes == long.MaxValue ? null : $"{bytes:#,0} B at most",
    }.OfType<string>());

    private static double Time(Action work)
    {
        var start = Stopwatch.GetTimestamp();
        work();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    /// <summary>The sorted times of many runs after a warm-up, and the mean allocation of one.</summary>
    private static (List<double> Times, long Bytes) Sample(Action work)
    {
        for (var watch = Stopwatch.StartNew(); watch.Elapsed < warmUp;)
        {
            work();
        }

        var times = new List<double>(MostRuns);
        var total = Stopwatch.StartNew();
        var bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        while (times.Count < FewestRuns || (times.Count < MostRuns && total.Elapsed < measuring))
        {
            times.Add(Time(work));
        }

        var bytes = (GC.GetAllocatedBytesForCurrentThread() - bytesBefore) / times.Count;
        times.Sort();
        return (times, bytes);
    }

    /// <param name="Figure">The value with its unit.</param>
    /// <param name="Target">Empty for a figure that is only shown.</param>
    public sealed record Row(string Group, string What, string Figure, string Detail, string Target, bool IsOver);
}
