/*
 * Times the showcase's frames once its 3D performer exists, and judges them by a multiple of the
 * floor. `Run` plays one script off screen and then on screen; the verb `MeasurePickup` waits on
 * `Figure`, times the frames and prints. The off-screen verdict needs `ScreenBenchmarks.Floor`,
 * which has to be measured earlier in the same process.
 */
using MIRLAK.Modal.Pickup;

namespace Hexmoor.Dev;

/// <summary>The gacha's showcase with a performer in 3D beside the card, drawn by software GL in a window nobody sees, against the floor.</summary>
internal static class PickupBenchmarks
{
    private const int Frames = 120;

    [Benchmark("pickup3d", "Frames of the gacha's showcase with its 3D performer, against the floor; by the wall clock in a real window.", InRealWindow = true)]
    public static void Run(Bench bench)
    {
        bench.RunJourney(new JourneyOptions { InWindow = true }, JourneyScript.Find("bench/_pickup3d"));
        bench.RunJourney(new JourneyOptions { InWindow = true }, JourneyScript.Find("bench/_pickup3d"), onScreen: true);
    }

    [Verb("measure-pickup TIMES [within=30] [frames=N]", "In a window: times the frames of the showcase once its 3D performer stands, against that many times the floor; by the wall clock in a real window.")]
    public static void MeasurePickup(Journey journey, JourneyLine line)
    {
        var most = line.Number(0);
        journey.WaitUntil(() => Figure() != null, "the showcase's 3D performer", line.Patience);
        if (journey.Game.Window == null)
        {
            return;
        }

        // `SolidPass.Spent` is a running total, so it is read before and after the timed frames
        // and only the difference counts.
        var spent = SolidPass.Spent;
        var times = WallClock.Time(journey, WallClock.Frames(line, Frames));
        var (views, ticks) = (SolidPass.Spent.Views - spent.Views, SolidPass.Spent.Ticks - spent.Ticks);
        // The cast keeps the fraction: 180 views over 120 frames print as 1.5, not 1.
        var figures = $"figures drawn {views / (double)times.Count:0.#} times a frame, {ticks * 1000.0 / System.Diagnostics.Stopwatch.Frequency / times.Count:0.0} ms";
        if (Bench.IsOnScreen)
        {
            WallClock.Print("the showcase with its 3D performer", times, more: $"; {figures}");
            return;
        }

        var (slow, median) = (FrameTimer.Percentile(times, 99), FrameTimer.Percentile(times, 50));
        // With no floor measured, NaN makes the comparison below false, and its negation reports
        // the result as over the limit.
        var floor = ScreenBenchmarks.Floor ?? double.NaN;
        new Bench().Print("a frame of the showcase with its 3D performer (99%)", slow.Cpu,
            $"{slow.Cpu / floor:0.0} x the floor, median {median.Cpu:0.000} ms; {ScreenBenchmarks.Wall(slow)}, median {median.Wall:0.000} ms; {figures}",
            !(slow.Cpu <= most * floor), $"at most {most} x the floor, {most * floor:0.000} ms");
    }

    /// <summary>
    /// Stages without a performer are passed over, so the wait ends as soon as one stage has a
    /// figure.
    /// </summary>
    private static object? Figure() =>
        EngineObject.FindObjectsOfType<CharacterController>().Select(stage => stage.Current3DCharacter).FirstOrDefault(figure => figure != null);
}
