/*
 * Run plays bench/_clips in a window, without one and then on a real screen, and MeasureSlowFrames
 * is the verb that times whatever screen is showing when a script reaches it. The verb has three
 * outcomes, tried in order: a wall clock row on a real screen, a row without a limit when there is
 * no window, and otherwise a row judged against ScreenBenchmarks.Floor.
 */
namespace Hexmoor.Dev;

/// <summary>The clip app's feed while a video plays: its slowest frames against the floor.</summary>
internal static class ClipBenchmarks
{
    private const int Frames = 240;
    private const int Percentile = 99;
    private const double FramesOfFloor = 8;

    [Benchmark("clips", "The clip feed's frames while a video plays, their 99th percentile against the floor; by the wall clock in a real window.", InRealWindow = true)]
    public static void Run(Bench bench)
    {
        foreach (var inWindow in new[] { true, false })
        {
            bench.RunJourney(new JourneyOptions { InWindow = inWindow }, JourneyScript.Find("bench/_clips"));
        }

        bench.RunJourney(new JourneyOptions { InWindow = true }, JourneyScript.Find("bench/_clips"), onScreen: true);
    }

    [Verb("measure-slow-frames NAME [frames=N]", "Times the frames of the screen as it stands and tells the slowest hundredth against the floor, in a window; by the wall clock in a real window.")]
    public static void MeasureSlowFrames(Journey journey, JourneyLine line)
    {
        var times = WallClock.Time(journey, WallClock.Frames(line, Frames));
        if (Bench.IsOnScreen)
        {
            WallClock.Print($"the {line.Word(0)}", times);
            return;
        }

        // Index 240 * 99 / 100 = 237 of the sorted times, so the two slowest frames of 240 do not
        // count.
        var slow = FrameTimer.Percentile(times, Percentile);
        if (journey.Game.Window == null)
        {
            new Bench().Print($"a frame's logic alone, the {line.Word(0)} (99th percentile)", slow.Cpu, ScreenBenchmarks.Wall(slow), isOver: false);
            return;
        }

        // A missing floor becomes NaN, which makes the negated comparison true and the row over
        // its limit. A floor of 0.5 ms allows 4 ms.
        var floor = ScreenBenchmarks.Floor ?? double.NaN;
        new Bench().Print($"a frame of the {line.Word(0)} (99th percentile)", slow.Cpu, $"{slow.Cpu / floor:0.0} x the floor; {ScreenBenchmarks.Wall(slow)}",
            !(slow.Cpu <= FramesOfFloor * floor), $"at most {FramesOfFloor} x the floor, {FramesOfFloor * floor:0.000} ms");
    }
}
