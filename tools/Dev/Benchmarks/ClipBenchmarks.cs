namespace Hexmoor.Dev;

/// <summary>The clip app's feed while a video plays: its slowest frames against the floor.</summary>
internal static class ClipBenchmarks
{
    private const int Frames = 240;
    private const int Percentile = 99;
    private const double FramesOfFloor = 8;

    [Benchmark("clips", "The clip feed's frames while a video plays, their 99th percentile against the floor.")]
    public static void Run(Bench bench)
    {
        foreach (var inWindow in new[] { true, false })
        {
            bench.RunJourney(new JourneyOptions { InWindow = inWindow }, JourneyScript.Find("bench/_clips"));
        }
    }

    [Verb("measure-slow-frames NAME", "Times the frames of the screen as it stands and tells the slowest hundredth against the floor, in a window.")]
    public static void MeasureSlowFrames(Journey journey, JourneyLine line)
    {
        var times = new List<FrameTime>(Frames);
        for (var i = 0; i < Frames; i++)
        {
            journey.Game.AwaitFrame();
            times.Add(FrameTimer.Time(FrameLoop.Step));
            journey.ThrowIfErrorsWereLogged();
        }

        var slow = FrameTimer.Percentile(times, Percentile);
        if (journey.Game.Window == null)
        {
            new Bench().Print($"a frame's logic alone, the {line.Word(0)} (99th percentile)", slow.Cpu, ScreenBenchmarks.Wall(slow), isOver: false);
            return;
        }

        var floor = ScreenBenchmarks.Floor ?? double.NaN;
        new Bench().Print($"a frame of the {line.Word(0)} (99th percentile)", slow.Cpu, $"{slow.Cpu / floor:0.0} x the floor; {ScreenBenchmarks.Wall(slow)}",
            !(slow.Cpu <= FramesOfFloor * floor), $"at most {FramesOfFloor} x the floor, {FramesOfFloor * floor:0.000} ms");
    }
}
