/*
 * Run plays the journey script bench/_call twice, the second time on a real screen, and
 * MeasureCall is the verb that times the frames of a call that is already showing. MeasureCall
 * first waits for the expected number of callers, and without a window it stops there. Otherwise
 * it prints one row, from the wall clock on a real screen and from the thread's own time against
 * ScreenBenchmarks.Floor elsewhere.
 */
using RoomDate;

namespace Hexmoor.Dev;

/// <summary>A video call of eight callers: four tiles filmed in 3D and four icons, drawn in a window nobody sees, against the floor.</summary>
internal static class CallBenchmarks
{
    private const int Frames = 120;

    [Benchmark("call", "Frames of a video call with eight callers against the floor; by the wall clock in a real window.", InRealWindow = true)]
    public static void Run(Bench bench)
    {
        bench.RunJourney(new JourneyOptions { InWindow = true }, JourneyScript.Find("bench/_call"));
        bench.RunJourney(new JourneyOptions { InWindow = true }, JourneyScript.Find("bench/_call"), onScreen: true);
    }

    [Verb("measure-call COUNT TIMES [within=30] [frames=N]", "In a window: times the frames of a video call with that many callers, against that many times the floor; by the wall clock in a real window.")]
    public static void MeasureCall(Journey journey, JourneyLine line)
    {
        var (count, most) = (line.Int(0), line.Number(1));
        journey.WaitUntil(() => Tiles() is { } tiles && tiles.charaIds.Count == count, $"{count} callers", line.Patience);
        if (journey.Game.Window == null)
        {
            return;
        }

        // Spent is a running total, so it is read before and after the timing, and only the
        // difference belongs to these frames: 480 more views over 120 frames print as 4 times a
        // frame.
        var spent = SolidPass.Spent;
        var times = WallClock.Time(journey, WallClock.Frames(line, Frames));
        var (views, ticks) = (SolidPass.Spent.Views - spent.Views, SolidPass.Spent.Ticks - spent.Ticks);
        var figures = $"; figures drawn {views / (double)times.Count:0.#} times a frame, {ticks * 1000.0 / System.Diagnostics.Stopwatch.Frequency / times.Count:0.0} ms";
        if (Bench.IsOnScreen)
        {
            WallClock.Print($"a call of {count}", times, more: figures);
            return;
        }

        // Of 120 frames the 99th percentile is index 118 in sorted order, the second slowest.
        var (slow, median) = (FrameTimer.Percentile(times, 99), FrameTimer.Percentile(times, 50));
        // Without a floor this is NaN, and no comparison with NaN holds, so the negated test below
        // reports the row as over its limit. With a floor of 0.5 ms and a most of 12, 6.0 ms still
        // passes.
        var floor = ScreenBenchmarks.Floor ?? double.NaN;
        new Bench().Print($"a frame of a call of {count} (99%)", slow.Cpu,
            $"{slow.Cpu / floor:0.0} x the floor, median {median.Cpu:0.000} ms; {ScreenBenchmarks.Wall(slow)}, median {median.Wall:0.000} ms",
            !(slow.Cpu <= most * floor), $"at most {most} x the floor, {most * floor:0.000} ms");
    }

    private static RoomImageController? Tiles() => EngineObject.FindObjectsOfType<RoomImageController>().FirstOrDefault();
}
