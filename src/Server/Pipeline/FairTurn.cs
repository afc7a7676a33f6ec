namespace Hexmoor.Server;

/// <summary>
/// The turn that requests take one at a time, handed round those who wait for it: each key in turn, and a key's own requests in the
/// order that they came. A device that sends many requests at once thus waits for its own, and holds up another by one request at most.
/// Waiting holds no thread, and a wait that is given up, as when its connection closes, leaves its place to the next.
/// </summary>
/// <param name="holders">How many may hold a turn at once.</param>
internal sealed class FairTurn(int holders = 1)
{
    private readonly Lock gate = new();
    private readonly Dictionary<string, Queue<TaskCompletionSource>> waiting = new(StringComparer.Ordinal);
    private readonly Queue<string> round = new();
    private int taken;

    /// <summary>
    /// Completes when the turn is the caller's, who must <see cref="Leave"/> it, or is cancelled with the token, and then the turn is
    /// never the caller's.
    /// </summary>
    public Task Enter(string key, CancellationToken cancel = default)
    {
        lock (gate)
        {
            if (taken < holders)
            {
                taken++;
                return Task.CompletedTask;
            }

            if (!waiting.TryGetValue(key, out var queue))
            {
                waiting[key] = queue = new Queue<TaskCompletionSource>();
                round.Enqueue(key);
            }

            var turn = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
            queue.Enqueue(turn);
            if (cancel.CanBeCanceled)
            {
                var given = cancel.Register(() => turn.TrySetCanceled(cancel));
                turn.Task.ContinueWith(_ => given.Dispose(), TaskScheduler.Default);
            }

            return turn.Task;
        }
    }

    /// <summary>Hands the turn to the first request of the next key that waits, passing over those given up, or leaves it free.</summary>
    public void Leave()
    {
        TaskCompletionSource next;
        do
        {
            lock (gate)
            {
                if (!round.TryDequeue(out var key))
                {
                    taken--;
                    return;
                }

                var queue = waiting[key];
                next = queue.Dequeue();
                if (queue.Count > 0)
                {
                    round.Enqueue(key);
                }
                else
                {
                    waiting.Remove(key);
                }
            }
        }
        while (!next.TrySetResult());
    }
}
