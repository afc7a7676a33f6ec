/*
 * Measures a 3D room in two ways: the frames with a given number of performers, against the floor,
 * and the time to load the cast again. `Run` plays one script off screen and then on screen, and
 * the two verbs do the measuring on the open room that `Room` finds. `MeasureRoom` compares with
 * `ScreenBenchmarks.Floor`, so the floor has to be measured before it in the same process.
 */
using System.Diagnostics;
using Test;

namespace Hexmoor.Dev;

/// <summary>
/// The 3D room: a frame of two performers and of four against the floor, drawn by software GL in a window nobody sees, and a performer
/// loaded again from the cache.
/// </summary>
internal static class RoomBenchmarks
{
    private const int Frames = 120;
    /// <summary>
    /// Milliseconds for each performer, not for the whole cast.
    /// </summary>
    private const double LoadBudget = 300;

    [Benchmark("room3d", "Frames of two and of four 3D performers in a room against the floor, and a performer loaded from the cache; by the wall clock in a real window.", InRealWindow = true)]
    public static void Run(Bench bench)
    {
        bench.RunJourney(new JourneyOptions { InWindow = true }, JourneyScript.Find("bench/_room3d"));
        bench.RunJourney(new JourneyOptions { InWindow = true }, JourneyScript.Find("bench/_room3d"), onScreen: true);
    }

    [Verb("measure-room COUNT TIMES [within=30] [frames=N]", "In a window: times the frames of the 3D room with that many performers, against that many times the floor; by the wall clock in a real window.")]
    public static void MeasureRoom(Journey journey, JourneyLine line)
    {
        var room = Room(journey);
        var (count, most) = (line.Int(0), line.Number(1));
        // Both conditions matter: frames timed during a load, or with another number on stage,
        // would be reported under the wrong count.
        journey.WaitUntil(() => !room.IsLoading && room.Cast.Count == count, $"{count} performers on stage", line.Patience);
        if (journey.Game.Window == null)
        {
            return;
        }

        var spent = SolidPass.Spent;
        // Both counters cover the whole process, so work on other threads during the timed frames
        // is included. The generation 0 count also rises with collections of older generations.
        var (allocated, collections) = (GC.GetTotalAllocatedBytes(), GC.CollectionCount(0));
        var times = WallClock.Time(journey, WallClock.Frames(line, Frames));
        // For example, 12,288,000 bytes over 120 frames is 100 KB a frame.
        var perFrame = (GC.GetTotalAllocatedBytes() - allocated) / 1024.0 / times.Count;
        collections = GC.CollectionCount(0) - collections;

        var (views, ticks) = (SolidPass.Spent.Views - spent.Views, SolidPass.Spent.Ticks - spent.Ticks);
        var figures = $"figures drawn {views / (double)times.Count:0.#} times a frame, {ticks * 1000.0 / System.Diagnostics.Stopwatch.Frequency / times.Count:0.0} ms";
        if (Bench.IsOnScreen)
        {
            WallClock.Print($"{count} performers in a room", times, more: $"; {collections} collections; {figures}");
            return;
        }

        var (slow, median) = (FrameTimer.Percentile(times, 99), FrameTimer.Percentile(times, 50));
        // Without a measured floor the NaN fails the comparison below, so the result is reported
        // as over and not as a pass.
        var floor = ScreenBenchmarks.Floor ?? double.NaN;
        new Bench().Print($"a frame of {count} performers in a room (99%)", slow.Cpu,
            $"{slow.Cpu / floor:0.0} x the floor, median {median.Cpu:0.000} ms; {ScreenBenchmarks.Wall(slow)}, median {median.Wall:0.000} ms; " +
            $"{perFrame:0.0} KB allocated a frame, {collections} collections, {SolidPass.LastTriangleCount} triangles; {figures}",
            !(slow.Cpu <= most * floor), $"at most {most} x the floor, {most * floor:0.000} ms");
    }

    [Verb("measure-character-load [within=30]", "Times loading the performers on stage again, from the cache, until they stand there.")]
    public static void MeasureCharacterLoad(Journey journey, JourneyLine line)
    {
        var room = Room(journey);
        // Lets the first load finish, so that the clock covers the reload alone.
        journey.WaitUntil(() => !room.IsLoading, "the room's performers", line.Patience);
        var started = Stopwatch.GetTimestamp();
        room.ReloadCast();
        journey.WaitUntil(() => !room.IsLoading, "the room's performers again", line.Patience);
        // An even share of the whole reload: four performers in 800 ms count as 200 ms each. The
        // minimum of 1 avoids dividing by zero on an empty stage.
        var took = Stopwatch.GetElapsedTime(started).TotalMilliseconds / Math.Max(1, room.Cast.Count);
        if (Bench.IsOnScreen)
        {
            return;
        }

        // Exactly 300 ms already counts as over, in line with the printed "under".
        new Bench().Print("loading a performer from the cache", took, "", took >= LoadBudget, $"under {LoadBudget} ms");
    }

    /// <summary>
    /// Throws when no room is open, so a verb used too early fails the journey at once instead of
    /// waiting.
    /// </summary>
    private static RoomStageScene Room(Journey journey) =>
        EngineObject.FindObjectsOfType<RoomStageScene>().FirstOrDefault() ?? throw new JourneyFailure("The 3D room is not open.");
}
