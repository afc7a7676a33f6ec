using Hexmoor.Engine.Desktop;

namespace Hexmoor.Dev;

/// <summary>
/// What a player sees in a real window: each frame by the wall clock, from the moment it was due to the moment it was handed to the
/// display, which holds the game's thread, the painter's threads, the driver and the present. A frame longer than a display's
/// sixtieth of a second is one that the player saw twice.
/// </summary>
internal static class WallClock
{
    public const double FrameBudget = 16.7;

    /// <summary>How many frames a steady screen is timed for in a real window, unless its line says.</summary>
    public const int OnScreenFrames = 600;

    /// <summary>The share of frames that may miss the display's frame on a screen, and in the densest chart.</summary>
    public const double MostLate = 0.01;

    public const double MostLateInChart = 0.005;

    /// <summary>The frames to time for a line: its own <c>frames=N</c>, else so many in a real window and the given count elsewhere.</summary>
    public static int Frames(JourneyLine line, int offScreen) => line.Int("frames", Bench.IsOnScreen ? OnScreenFrames : offScreen);

    /// <summary>Times frames of the screen as it stands, each after the frame before has been shown and this one is due.</summary>
    public static List<FrameTime> Time(Journey journey, int count, Action<int>? beforeEach = null)
    {
        var times = new List<FrameTime>(count);
        Reset();
        for (var i = 0; i < count; i++)
        {
            journey.Game.AwaitFrame();
            beforeEach?.Invoke(i);
            times.Add(TimeFrame(journey));
            journey.ThrowIfErrorsWereLogged();
        }

        return times;
    }

    /// <summary>Forgets the frames timed so far, before a run of <see cref="TimeFrame"/>.</summary>
    public static void Reset()
    {
        presents.Clear();
        calls.Clear();
        if (GlCallTimes.IsOn)
        {
            PictureSurface.Made = [];
            TintEffect.Layers = [];
        }
        cores = ThreadCpu.Now();
    }

    /// <summary>Times one frame, and keeps where the window's present spent its part of it.</summary>
    public static FrameTime TimeFrame(Journey journey)
    {
        var runtime = GlCallTimes.IsOn ? RuntimeWork.Now() : default;
        if (GlCallTimes.IsOn)
        {
            PhaseEnds.Watch();
        }

        var time = FrameTimer.Time(FrameLoop.Step);
        if (journey.Game.Window is { } window)
        {
            presents.Add((time, window.LastPresent));
            if (GlCallTimes.IsOn)
            {
                var made = PictureSurface.Made ??= [];
                var layers = TintEffect.Layers ??= [];
                calls.Add([.. GlCallTimes.LastFrame, .. made.GroupBy(m => m.Maker).Select(g => ("made-" + g.Key, g.Count(), 0.0, (long)g.Sum(m => m.Pixels))),
                    .. layers.GroupBy(m => m.Owner).Select(g => ("tint-layer-" + g.Key.Replace(' ', '_'), g.Count(), 0.0, (long)g.Sum(m => m.Pixels))),
                    .. RuntimeWork.Now().Since(runtime)]);
                made.Clear();
                layers.Clear();
            }
        }

        return time;
    }

    /// <summary>
    /// What the runtime did on the game's thread in a frame, for the frame log: methods compiled there and the time it took, garbage
    /// collections of each generation and the pause, and the bytes that the thread allocated and that every thread did (the young
    /// generation fills with both); then the methods compiled in the process so far and the moment the frame began (the monotonic
    /// clock's nanoseconds), to find the frame in the runtime's list of what it compiled and in a profile taken on that clock; and each
    /// phase of the frame on the wall and on the thread's core.
    /// </summary>
    private readonly record struct RuntimeWork(long Compiled, TimeSpan Compiling, int Young, int Middle, int Old, TimeSpan Paused, long Allocated, long AllAllocated, long Began)
    {
        public static RuntimeWork Now() => new(System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true),
            System.Runtime.JitInfo.GetCompilationTime(currentThread: true), GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2),
            GC.GetTotalPauseDuration(), GC.GetAllocatedBytesForCurrentThread(), GC.GetTotalAllocatedBytes(), System.Diagnostics.Stopwatch.GetTimestamp());

        public IEnumerable<(string, int, double, long)> Since(RuntimeWork before)
        {
            if (Compiled > before.Compiled)
            {
                yield return ("compiled", (int)(Compiled - before.Compiled), (Compiling - before.Compiling).TotalMilliseconds, 0);
            }

            if (Young > before.Young)
            {
                yield return ($"collected-gen{(Old > before.Old ? 2 : Middle > before.Middle ? 1 : 0)}", Young - before.Young,
                    (Paused - before.Paused).TotalMilliseconds, 0);
            }

            yield return ("allocated", 1, 0, Allocated - before.Allocated);
            yield return ("allocated-all-threads", 1, 0, AllAllocated - before.AllAllocated);
            yield return ("compiled-so-far", 1, 0, System.Runtime.JitInfo.GetCompiledMethodCount());
            yield return ("began-at", 1, 0, Began);
            foreach (var (phase, wall, cpu) in PhaseEnds.Since(before.Began))
            {
                yield return ($"to-{phase}", 1, wall, (long)(cpu * 1000));
            }
        }
    }

    /// <summary>Set to a file to which each timed line adds every frame: its times, the present's steps and what it asked of GL.</summary>
    public const string FrameLogVariable = "HEXMOOR_FRAME_LOG";

    private static readonly List<IReadOnlyList<(string Call, int Count, double Milliseconds, long Pixels)>> calls = [];

    /// <summary>Writes each frame of a timed line to the frame log, if there is one.</summary>
    private static void Log(string what)
    {
        if (Environment.GetEnvironmentVariable(FrameLogVariable) is not { Length: > 0 } file)
        {
            calls.Clear();
            return;
        }

        var lines = new List<string> { $"# {what}" };
        for (var i = 0; i < presents.Count; i++)
        {
            var (frame, present) = presents[i];
            var asked = i < calls.Count ? string.Join(" ", calls[i].Select(c => $"{c.Call}:{c.Count}/{c.Milliseconds:0.00}/{c.Pixels}")) : "";
            lines.Add(FormattableString.Invariant($"{i}\t{frame.Wall:0.00}\t{frame.Cpu:0.00}\t{present.Drawing:0.00}\t{present.Handing:0.00}\t{present.Showing:0.00}\t{asked}"));
        }

        File.AppendAllLines(file, lines);
        calls.Clear();
    }

    /// <summary>What the threads spent on the cores a frame over the last frames timed, by kind.</summary>
    public static string OnCores(int frames) => ThreadCpu.PerFrame(cores, frames);

    private static readonly List<(FrameTime Frame, PresentTimes Present)> presents = [];
    private static Dictionary<string, (string Name, long OnCore)> cores = [];

    /// <summary>The present's steps in the median frame and on average in the late ones, and what the frame spent before it.</summary>
    private static string Steps(IReadOnlyList<(FrameTime Frame, PresentTimes Present)> frames)
    {
        if (frames.Count == 0)
        {
            return "";
        }

        static string Of(IEnumerable<(FrameTime Frame, PresentTimes Present)> some, Func<IEnumerable<double>, double> sum) => string.Join(", ",
            $"the rest of the frame {sum(some.Select(f => f.Frame.Wall - f.Present.Drawing - f.Present.Handing - f.Present.Showing)):0.0}",
            $"drawing {sum(some.Select(f => f.Present.Drawing)):0.0}", $"handing to GL {sum(some.Select(f => f.Present.Handing)):0.0}",
            $"swap {sum(some.Select(f => f.Present.Showing)):0.0} ms");
        static double Median(IEnumerable<double> values)
        {
            var sorted = values.Order().ToList();
            return sorted[sorted.Count / 2];
        }

        var late = frames.Where(f => f.Frame.Wall > FrameBudget).ToList();
        return $"; the wall by step, median: {Of(frames, Median)}"
            + (late.Count > 0 ? $"; late frames on average: {Of(late, values => values.Average())}" : "");
    }

    /// <summary>
    /// Tells the 99th percentile of the frames by the wall clock and the share over a display's frame, judged, with the game's thread's
    /// own time beside them.
    /// </summary>
    public static void Print(string what, IReadOnlyList<FrameTime> times, double mostLate = MostLate, string more = "", Bench? bench = null)
    {
        var late = times.Count(time => time.Wall > FrameBudget);
        var (slow, median) = (FrameTimer.Percentile(times, 99), FrameTimer.Percentile(times, 50));
        var share = late / (double)Math.Max(1, times.Count);
        var detail = $"{late} of {times.Count} over {FrameBudget} ms ({share:0.0%}), median {median.Wall:0.000} ms; "
            + $"the game's thread {slow.Cpu:0.000} ms for 99%, median {median.Cpu:0.000} ms{more}{ThreadCpu.PerFrame(cores, times.Count)}{Steps(presents)}";
        Log(what);
        presents.Clear();
        (bench ?? new Bench()).Print($"wall-clock frames, {what} (99%)", slow.Wall, detail, !(share <= mostLate),
            $"{1 - mostLate:0.0%} within {FrameBudget} ms");
    }

    /// <summary>For the frame log: when each phase of the frame ended, on the wall and on the game thread's core.</summary>
    private static class PhaseEnds
    {
        private static readonly List<(FramePhase Phase, long At, double Cpu)> ends = [];
        private static double startCpu;
        private static bool watching;

        public static void Watch()
        {
            if (!watching)
            {
                watching = true;
                foreach (var phase in Enum.GetValues<FramePhase>())
                {
                    FrameLoop.Add(phase, () => ends.Add((phase, System.Diagnostics.Stopwatch.GetTimestamp(), FrameTimer.ThreadMilliseconds())));
                }
            }

            ends.Clear();
            startCpu = FrameTimer.ThreadMilliseconds();
        }

        /// <summary>Each phase's time since the one before ended (the first since the frame began): on the wall, then on the core in microseconds.</summary>
        public static IEnumerable<(FramePhase, double, double)> Since(long began)
        {
            var (at, cpu) = (began, startCpu);
            foreach (var end in ends)
            {
                yield return (end.Phase, (end.At - at) * 1000.0 / System.Diagnostics.Stopwatch.Frequency, end.Cpu - cpu);
                (at, cpu) = (end.At, end.Cpu);
            }
        }
    }
}
