using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Hexmoor.Dev;

/// <summary>
/// What a frame cost: the game's thread's own time on a core, which other work on the machine does not stretch and by which every
/// frame is judged, and the time on the wall that passed, which also holds the waits for other threads and for a core.
/// </summary>
internal readonly record struct FrameTime(double Cpu, double Wall);

/// <summary>Times frames on the thread that runs them.</summary>
internal static partial class FrameTimer
{
    private const int ThreadCpuClock = 3;

    /// <summary>Whether this machine tells a thread's own time; where it does not, a frame's time is the wall's alone.</summary>
    public static bool CountsThreadTime { get; } = OperatingSystem.IsLinux() && ThreadMilliseconds() is > 0;

    public static FrameTime Time(Action frame)
    {
        var (cpu, wall) = (ThreadMilliseconds(), Stopwatch.GetTimestamp());
        frame();
        var walled = Stopwatch.GetElapsedTime(wall).TotalMilliseconds;
        return new FrameTime(CountsThreadTime ? ThreadMilliseconds() - cpu : walled, walled);
    }

    /// <summary>The time that the calling thread has spent on a core since it began.</summary>
    public static double ThreadMilliseconds()
    {
        if (!OperatingSystem.IsLinux() || ClockGetTime(ThreadCpuClock, out var now) != 0)
        {
            return 0;
        }

        return (now.Seconds * 1e3) + (now.Nanoseconds / 1e6);
    }

    /// <summary>The given percentile of each of the two times, each sorted apart.</summary>
    public static FrameTime Percentile(IReadOnlyList<FrameTime> frames, int percent)
    {
        var at = frames.Count * percent / 100;
        return new FrameTime(frames.Select(frame => frame.Cpu).Order().ElementAt(at), frames.Select(frame => frame.Wall).Order().ElementAt(at));
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int ClockGetTime(int clock, out TimeSpec time);
}
