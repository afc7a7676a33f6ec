using System.Diagnostics;
using Hexmoor.Engine;
using RhythmGame;

namespace Hexmoor.Dev;

/// <summary>Plays the densest chart in real time, drawn by software GL, and measures its frames.</summary>
internal static class RhythmBenchmark
{
    private const double FrameBudget = 16.7;
    private const long BytesBudget = 4096;
    private const double ClockBudget = 2;

    // A game with a server and a window needs a process of its own.
    [Benchmark("rhythm", "The densest chart, played to its end without a graphics card, and by the wall clock in a real window.", InRealWindow = true)]
    public static void Run(Bench bench)
    {
        bench.RunJourney(new JourneyOptions { InWindow = true }, JourneyScript.Find("rhythm/_bench"));
        bench.RunJourney(new JourneyOptions { InWindow = true }, JourneyScript.Find("rhythm/_bench"), onScreen: true);
    }

    [Verb("measure-chart", "Plays the running chart, prints what its frames cost, and fails if that is over budget.")]
    public static void Measure(Journey journey, JourneyLine line)
    {
        List<FrameTime> times = new(capacity: 10_000);
        var (bytes, drift, collections) = (0L, 0.0, 0);
        var battle = EngineObject.FindObjectOfType<Main>()!;
        long? cacheAtStart = null;
        FrameTime? firstTap = null;
        WallClock.Reset();
        RhythmVerbs.Play(journey, 0, float.MaxValue, withHands: true, () =>
        {
            journey.Game.AwaitFrame();
            cacheAtStart ??= TextureBytes();
            var judged = Judged(battle);
            var (bytesBefore, collectionsBefore) = (GC.GetAllocatedBytesForCurrentThread(), GC.CollectionCount(2));
            times.Add(WallClock.TimeFrame(journey));
            bytes += GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
            collections += GC.CollectionCount(2) - collectionsBefore;
            if (firstTap == null && Judged(battle) > judged)
            {
                firstTap = times[^1];
            }

            var heard = battle.MusicPlayback is { Status: PlaybackStatus.Playing } music ? music.Position : (double?)null;
            drift = Math.Max(drift, Math.Abs(heard - battle.elapsedTime ?? 0) * 1000);
        });

        var bench = new Bench();
        if (Bench.IsOnScreen)
        {
            // In a real window the player's own clock judges: the frames by the wall, and the frame that answered the first tap.
            WallClock.Print("the densest chart", times, WallClock.MostLateInChart, more: $"; {collections} full collections", bench: bench);
            bench.Print("the frame of the first tap, by the wall clock", firstTap?.Wall ?? double.NaN,
                firstTap is { } shown ? $"the game's thread {shown.Cpu:0.000} ms" : "", !(firstTap?.Wall <= FrameBudget), $"under {FrameBudget} ms");
            bench.Print("clock behind the music, at worst", drift, "", isOver: false, Bench.NoTarget);
        }
        else
        {
            var (late, lateOnWall) = (times.Count(time => time.Cpu > FrameBudget), times.Count(time => time.Wall > FrameBudget));
            var (slow, median) = (FrameTimer.Percentile(times, 99), FrameTimer.Percentile(times, 50));
            // Drawn in software on the game's own thread, the chart's pictures alone take most of a frame: 60 frames a second is judged
            // by the wall clock in a real window, where the driver draws on threads of its own, and here against the floor.
            bench.Print("99% of frames", slow.Cpu, $"{late} of {times.Count} over {FrameBudget} ms; {ScreenBenchmarks.Wall(slow)}, {lateOnWall} over; "
                + $"textures {cacheAtStart / 1e6 ?? 0:0.0} MB at the start, {TextureBytes() / 1e6:0.0} MB at the end", isOver: false, Bench.NoTarget);
            bench.Print($"median frame; {collections} full collections", median.Cpu, $"{bytes / times.Count:#,0} B; {ScreenBenchmarks.Wall(median)}",
                bytes / times.Count > BytesBudget || collections > 0);
            bench.Print("clock behind the music, at worst", drift, "", drift > ClockBudget);

            // The first of everything that a tap runs: what was never run before waited here for the compiler.
            bench.Print("the frame of the first tap", firstTap?.Cpu ?? double.NaN, firstTap is { } tap ? ScreenBenchmarks.Wall(tap) : "", isOver: false);
        }

        if (bench.IsOverBudget)
        {
            throw new JourneyFailure("The song is over budget.");
        }
    }

    private static int Judged(Main battle)
    {
        var judged = 0;
        foreach (var count in battle.beatResults.Values)
        {
            judged += count;
        }

        return judged;
    }

    private static long TextureBytes()
    {
        var bytes = 0L;
        GraphicsDevice.Context?.GetResourceCacheUsage(out _, out bytes);
        return bytes;
    }
}
