namespace Hexmoor.Server.Tests;

/// <summary>
/// Threads that repeat a step until stopped, each as a device of its own. What fails on one of them is handed to the test when they
/// are stopped, rather than ending the test run from a thread nobody watches.
/// </summary>
public sealed class Floods : IDisposable
{
    private readonly CancellationTokenSource stop = new();
    private readonly Thread[] threads;
    private Exception? failure;

    private Floods(int count, Action<int> step)
    {
        threads = Enumerable.Range(0, count).Select(index => new Thread(() =>
        {
            try
            {
                while (!stop.IsCancellationRequested)
                {
                    step(index);
                }
            }
            catch (Exception problem)
            {
                Interlocked.CompareExchange(ref failure, problem, null);
                stop.Cancel();
            }
        })).ToArray();
        Array.ForEach(threads, thread => thread.Start());
    }

    public static Floods Start(int count, Action<int> step) => new(count, step);

    /// <summary>Stops every thread and waits for it; throws what the first that failed met.</summary>
    public void Stop()
    {
        stop.Cancel();
        Array.ForEach(threads, thread => thread.Join());
        if (failure is not null)
        {
            throw new AggregateException("A flooding thread failed.", failure);
        }
    }

    public void Dispose()
    {
        stop.Cancel();
        Array.ForEach(threads, thread => thread.Join());
        stop.Dispose();
    }
}
