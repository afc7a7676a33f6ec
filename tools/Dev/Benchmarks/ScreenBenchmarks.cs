using System.Diagnostics;
using EngineUtil.Scene;

namespace Hexmoor.Dev;

/// <summary>
/// The game's own screens against the floor: one full-window picture drawn and shown, in the same process. Drawn by software GL in a
/// window that nobody sees, as the rhythm benchmark is; the logic alone is measured again in a run that draws nothing.
/// </summary>
internal static class ScreenBenchmarks
{
    private const int Frames = 120;
    private const double FramesOfFloor = 5;
    private const double LogicBudget = 1;
    private const double ChangeBudget = 300;

    /// <summary>The floor of the run, for the benchmarks that compare with it.</summary>
    public static double? Floor { get; private set; }

    [Benchmark("screens", "The home, the map and a story: their frames against the floor, their logic alone, and the changes between them; by the wall clock in a real window.", InRealWindow = true)]
    public static void Run(Bench bench)
    {
        foreach (var inWindow in new[] { true, false })
        {
            bench.RunJourney(new JourneyOptions { InWindow = inWindow }, JourneyScript.Find("bench/_screens"));
        }

        bench.RunJourney(new JourneyOptions { InWindow = true }, JourneyScript.Find("bench/_screens"), onScreen: true);
    }

    private const string FloorName = "the floor: one full-window picture (median)";

    [Verb("measure-floor", "In a window: hides the scene, draws the screen as it stood as one picture, and times its frames.")]
    public static void MeasureFloor(Journey journey, JourneyLine line)
    {
        if (journey.Game.Window == null)
        {
            return;
        }

        // Only what draws is switched off: hiding the objects would stop their routines, the network's among them.
        var picture = FrameRenderer.Capture();
        List<Behaviour> drawing = [.. Camera.All, .. EngineObject.FindObjectsOfType<Canvas>().Where(canvas => canvas.Enabled)];
        drawing.ForEach(part => part.Enabled = false);
        var canvas = new SceneObject("Floor").AddComponent<Canvas>();
        var backdrop = new SceneObject("Backdrop", canvas.Transform).AddComponent<RawImage>();
        backdrop.Texture = picture;
        backdrop.RectTransform.Fill();
        // Each frame moves it by a pixel, so that each one is drawn again, as the game's screens are.
        var median = MedianFrame(journey, () => backdrop.RectTransform.AnchoredPosition = new Vector2(Time.FrameCount % 2, 0));
        var cores = WallClock.OnCores(Frames);
        Floor = median.Cpu;
        EngineObject.Destroy(canvas.SceneObject);
        EngineObject.Destroy(picture);
        drawing.ForEach(part => part.Enabled = true);
        journey.Step();
        new Bench().Print(FloorName, median.Cpu, Wall(median) + cores, isOver: false);
    }

    [Verb("measure-frames NAME [frames=N]",
        "Times the frames of the screen as it stands: drawn and shown in a window, the logic alone without one, by the wall clock in a real window.")]
    public static void MeasureFrames(Journey journey, JourneyLine line)
    {
        var times = WallClock.Time(journey, WallClock.Frames(line, Frames));
        var median = FrameTimer.Percentile(times, 50);
        if (Bench.IsOnScreen)
        {
            WallClock.Print($"the {line.Word(0)}", times);
        }
        else if (journey.Game.Window != null)
        {
            var floor = Floor ?? double.NaN;
            new Bench().Print($"a frame of the {line.Word(0)} (median)", median.Cpu, $"{median.Cpu / floor:0.0} x the floor; {Wall(median)}",
                !(median.Cpu <= FramesOfFloor * floor), $"at most {FramesOfFloor} x the floor, {FramesOfFloor * floor:0.000} ms");
        }
        else
        {
            new Bench().Print($"a frame's logic alone, the {line.Word(0)} (median)", median.Cpu, Wall(median), median.Cpu >= LogicBudget, $"under {LogicBudget} ms");
        }
    }

    [Verb("measure-change NAME TARGET [within=30]", "Without a window: times the change of scene that the last line began, until the target shows.")]
    public static void MeasureChange(Journey journey, JourneyLine line)
    {
        var target = line.Target(1);
        var (started, playedBefore, threadBefore) = (Stopwatch.GetTimestamp(), journey.PlayedSeconds, FrameTimer.ThreadMilliseconds());
        journey.WaitUntil(() => target.IsShown() && !SceneManager.IsLoading, target.ToString(), line.Patience);
        var took = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        var thread = FrameTimer.ThreadMilliseconds() - threadBefore;
        if (journey.Game.Window == null)
        {
            // The wall holds the server's answers and the loads on other threads; the game's thread alone is told beside it.
            var threadTime = FrameTimer.CountsThreadTime ? $"; the game's thread {thread:0.0} ms" : "";
            new Bench().Print($"a change of scene, to the {line.Word(0)}", took, $"over {journey.PlayedSeconds - playedBefore:0.0} s of animation{threadTime}",
                took >= ChangeBudget, $"under {ChangeBudget} ms");
        }
    }

    /// <summary>The wall's time of a frame, told beside the thread's.</summary>
    public static string Wall(FrameTime time) => $"wall {time.Wall:0.000} ms";

    private static FrameTime MedianFrame(Journey journey, Action? beforeEach = null) =>
        FrameTimer.Percentile(WallClock.Time(journey, Frames, beforeEach == null ? null : _ => beforeEach()), 50);
}
