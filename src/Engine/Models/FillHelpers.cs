using System.Runtime.ExceptionServices;

namespace Hexmoor.Engine;

/// <summary>
/// Threads of its own that share out the drawing of the figures with the game's thread. The game's thread does its share of the
/// pieces itself, and then sleeps until the helpers have done the rest: it never spins while it waits, so a busy machine that is slow
/// to run the helpers stretches the frame's time but not the game thread's own work. A piece runs on whichever thread takes it first.
/// </summary>
public static class FillHelpers
{
    private static readonly int Count = Math.Clamp(Environment.ProcessorCount - 1, 0, 7);
    private static readonly SemaphoreSlim Wake = new(0);
    private static readonly object Running = new();
    private static Job? current;
    private static bool started;

    /// <summary>How many threads help the game's thread.</summary>
    public static int Helpers => Count;

    /// <summary>Runs <paramref name="work"/> for every piece from 0 to <paramref name="pieces"/> - 1 and returns when all have run.</summary>
    /// <remarks>The first failure of a piece is thrown here once every piece has stopped.</remarks>
    public static void For(int pieces, Action<int> work)
    {
        if (pieces <= 0)
        {
            return;
        }

        var helpers = Math.Min(Count, pieces - 1);
        if (helpers == 0)
        {
            for (var i = 0; i < pieces; i++)
            {
                work(i);
            }

            return;
        }

        lock (Running)
        {
            Start();
            var job = new Job(work, pieces);
            Volatile.Write(ref current, job);
            Wake.Release(helpers);

            // Our own share, taken from the same count as the helpers take theirs, so that a piece is never done twice.
            var share = (pieces + helpers) / (helpers + 1);
            for (var i = 0; i < share && job.TakeAndRun(); i++)
            {
            }

            job.Done.Wait();
            Volatile.Write(ref current, null);
            job.Failure?.Throw();
        }
    }

    private static void Start()
    {
        if (started)
        {
            return;
        }

        started = true;
        for (var i = 0; i < Count; i++)
        {
            new Thread(Help) { IsBackground = true, Name = $"Figure fill {i + 1}" }.Start();
        }
    }

    private static void Help()
    {
        while (true)
        {
            Wake.Wait();

            // Woken late, a helper may find the job done and gone, or a later one, which it helps with just the same.
            if (Volatile.Read(ref current) is { } job)
            {
                while (job.TakeAndRun())
                {
                }
            }
        }
    }

    private sealed class Job(Action<int> work, int pieces)
    {
        private readonly int total = pieces;
        private int next = -1;
        private int left = pieces;

        // Spinning once before sleeping keeps the wait to a few microseconds of the game thread's time.
        public ManualResetEventSlim Done { get; } = new(false, spinCount: 1);

        private ExceptionDispatchInfo? failure;

        public ExceptionDispatchInfo? Failure => Volatile.Read(ref failure);

        /// <returns>Whether a piece was left to take.</returns>
        public bool TakeAndRun()
        {
            var piece = Interlocked.Increment(ref next);
            if (piece >= total)
            {
                return false;
            }

            try
            {
                work(piece);
            }
            catch (Exception e)
            {
                Interlocked.CompareExchange(ref failure, ExceptionDispatchInfo.Capture(e), null);
            }

            if (Interlocked.Decrement(ref left) == 0)
            {
                Done.Set();
            }

            return true;
        }
    }
}
