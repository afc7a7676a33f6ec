using System.Diagnostics;

namespace Hexmoor.Engine;

/// <summary>Real time and the date: the machine's, or driven by the frame loop in tests and journeys.</summary>
public static class Clock
{
    private static readonly Stopwatch Watch = Stopwatch.StartNew();
    private static DateTimeOffset drivenStart;
    private static long drivenTicks;
    private static long skippedTicks;
    private static int holds;

    public static bool IsDriven { get; private set; }

    public static TimeSpan Elapsed => IsDriven ? new TimeSpan(Interlocked.Read(ref drivenTicks)) : Watch.Elapsed;

    public static DateTimeOffset UtcNow =>
        (IsDriven ? drivenStart + Elapsed : DateTimeOffset.UtcNow).AddTicks(Interlocked.Read(ref skippedTicks));

    /// <summary>The device's local date and time. Use it in place of <see cref="DateTime.Now"/>.</summary>
    public static DateTime Now => UtcNow.LocalDateTime;

    /// <summary>This clock, for sharing with a server in the same process.</summary>
    public static TimeProvider Provider { get; } = new ClockProvider();

    /// <summary>True while a request or a file is in flight. A driven frame does not start until it is false.</summary>
    public static bool IsHeld => Volatile.Read(ref holds) > 0;

    /// <summary>From now on time moves only with the frames, starting at the given date.</summary>
    public static void Drive(DateTimeOffset start)
    {
        (drivenStart, drivenTicks, skippedTicks) = (start.ToUniversalTime(), 0, 0);
        IsDriven = true;
    }

    /// <summary>Goes back to the machine's time.</summary>
    public static void StopDriving() => (IsDriven, skippedTicks) = (false, 0);

    /// <summary>Moves the date without any frame passing.</summary>
    public static void Skip(TimeSpan span) => Interlocked.Add(ref skippedTicks, span.Ticks);

    /// <summary>Lets time pass on a driven clock without any frame: unlike <see cref="Skip"/>, real time moves with the date.</summary>
    public static void Pass(TimeSpan span) => Interlocked.Add(ref drivenTicks, span.Ticks);

    /// <summary>Holds a driven clock until disposed. Only for work that ends without the help of further frames.</summary>
    public static IDisposable Hold()
    {
        Interlocked.Increment(ref holds);
        return new HoldToken();
    }

    /// <summary>Runs work on another thread, holding a driven clock until the task is complete.</summary>
    public static Task<T> RunHeld<T>(Func<T> work) => HoldUntilDone(Task.Run(work));

    public static Task RunHeld(Action work) => HoldUntilDone(Task.Run(work));

    public static TTask HoldUntilDone<TTask>(TTask task) where TTask : Task
    {
        IDisposable hold = Hold();
        task.ContinueWith(_ => hold.Dispose(), CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
        return task;
    }

    /// <summary>Blocks until nothing is in flight. False if the time ran out first.</summary>
    public static bool WaitUntilFree(TimeSpan limit) => !IsHeld || SpinWait.SpinUntil(static () => !IsHeld, limit);

    internal static void Advance(float seconds) =>
        Interlocked.Add(ref drivenTicks, (long)Math.Round(seconds * (double)TimeSpan.TicksPerSecond));

    private sealed class HoldToken : IDisposable
    {
        private int released;

        public void Dispose()
        {
            if (Interlocked.Exchange(ref released, 1) == 0)
            {
                Interlocked.Decrement(ref holds);
            }
        }
    }

    private sealed class ClockProvider : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => UtcNow;
    }
}
