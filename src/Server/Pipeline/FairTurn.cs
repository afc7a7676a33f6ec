namespace Hexmoor.Server;

/// <summary>
/// The turn that requests take one at a time, handed round those who wait for it: to the key that was served longest ago, a key that
/// has not been served yet first of all, and a key's own requests in the order that they came. Keys that always wait thus take their
/// turns in a round, and a key that comes new to it, such as a player's first requests, goes before the round, however many keys it
/// has. A device that sends many requests at once waits for its own, and holds up another by one request at most. Keys that many
/// share, such as that of every sign-up, take every other turn while they wait, however many other keys do: so the sign-ups of many
/// devices at once, each of which waits in that key's line, go on while the devices that have signed in ask, and a newcomer's sign-up
/// is not left behind theirs a whole round each. Waiting holds no thread, and a wait that is given up, as when its connection closes,
/// leaves its place to the next.
/// </summary>
/// <param name="holders">How many may hold a turn at once.</param>
internal sealed class FairTurn(int holders = 1)
{
    // When so many keys are remembered, and twice as many as after the last time, those that were served before every waiting key
    // that was served at all are forgotten: served before them all, or never, they go before them alike.
    private const int ManyRemembered = 4096;

    private readonly Lock gate = new();
    private readonly Dictionary<string, Queue<TaskCompletionSource>> waiting = new(StringComparer.Ordinal);

    // The waiting keys, by when each was served last (0 for never) and then by when it came: those that many share apart.
    private readonly SortedSet<(long Served, long Came, string Key)> round = [];
    private readonly SortedSet<(long Served, long Came, string Key)> sharedRound = [];
    private bool sharedLast;
    private readonly Dictionary<string, long> lastServed = new(StringComparer.Ordinal);
    private long served;
    private long came;
    private int taken;
    private int forgetAt = ManyRemembered;

    /// <summary>
    /// Completes when the turn is the caller's, who must <see cref="Leave"/> it, or is cancelled with the token, and then the turn is
    /// never the caller's.
    /// </summary>
    /// <param name="shared">Whether many share the key; it must be the same whenever the key is given.</param>
    public Task Enter(string key, CancellationToken cancel = default, bool shared = false)
    {
        lock (gate)
        {
            if (taken < holders)
            {
                taken++;
                lastServed[key] = ++served;
                return Task.CompletedTask;
            }

            if (!waiting.TryGetValue(key, out var queue))
            {
                waiting[key] = queue = new Queue<TaskCompletionSource>();
                (shared ? sharedRound : round).Add((lastServed.GetValueOrDefault(key), ++came, key));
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

    /// <summary>Hands the turn to the first request of the key served longest ago that waits, passing over those given up, or leaves it free.</summary>
    public void Leave()
    {
        TaskCompletionSource next;
        do
        {
            lock (gate)
            {
                if (round.Count + sharedRound.Count == 0)
                {
                    taken--;
                    return;
                }

                var isShared = sharedRound.Count > 0 && (!sharedLast || round.Count == 0 || sharedRound.Min.CompareTo(round.Min) < 0);
                var from = isShared ? sharedRound : round;
                var first = from.Min;
                from.Remove(first);
                sharedLast = isShared;
                var queue = waiting[first.Key];
                next = queue.Dequeue();
                lastServed[first.Key] = ++served;
                if (queue.Count > 0)
                {
                    from.Add((served, ++came, first.Key));
                }
                else
                {
                    waiting.Remove(first.Key);
                }

                if (lastServed.Count >= forgetAt)
                {
                    Forget();
                }
            }
        }
        while (!next.TrySetResult());
    }

    private void Forget()
    {
        var servedWaiting = new[] { round, sharedRound }
            .Select(keys => keys.GetViewBetween((1, 0, ""), (long.MaxValue, long.MaxValue, "")))
            .Where(view => view.Count > 0)
            .Select(view => view.Min.Served)
            .DefaultIfEmpty(served)
            .Min();
        foreach (var (key, when) in lastServed.ToArray())
        {
            if (when < servedWaiting && !waiting.ContainsKey(key))
            {
                lastServed.Remove(key);
            }
        }

        forgetAt = Math.Max(ManyRemembered, lastServed.Count * 2);
    }
}
