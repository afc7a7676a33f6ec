namespace Hexmoor.Server;

/// <summary>
/// Work too slow for a request's turn, such as stretching a password into its key. A rule asks for it by all that it depends on; the
/// first time, the turn is given up and its transaction undone, the work is done while other requests take their turns, and the request
/// runs again from its start with the result at hand. What the work depends on is read again in the new turn, so a result that no longer
/// fits it is asked for anew.
/// </summary>
/// <param name="slots">
/// Shared by all requests, so that only so many do such work at once; the others wait for one without a thread, handed round by whose
/// requests they are, so that one who asks for much such work waits for its own.
/// </param>
/// <param name="key">Whose request this is: see <see cref="FairTurn"/>.</param>
/// <param name="givenUp">Ends the wait for a slot, when nobody waits for the request any more.</param>
/// <param name="started">Called when a slot has come and the work begins.</param>
internal sealed class OffTurn(FairTurn? slots = null, string key = "", CancellationToken givenUp = default, Action? started = null)
{
    // A request whose inputs have changed under it this often does the rest of its work in its turn, so that it still ends.
    private const int MostRounds = 3;

    private readonly Dictionary<object, object?> done = [];
    private int rounds;

    /// <param name="key">All that the result depends on, compared by value.</param>
    public T Get<T>(object key, Func<T> work)
    {
        if (done.TryGetValue(key, out var result))
        {
            return (T)result!;
        }

        if (rounds < MostRounds)
        {
            throw new Needed(key, () => work());
        }

        var inTurn = work();
        done[key] = inTurn;
        return inTurn;
    }

    /// <summary>Does the work that the last round asked for, once a slot is free. Runs outside any turn.</summary>
    public async Task Do(Needed needed)
    {
        if (slots is not null)
        {
            await slots.Enter(key, givenUp);
        }

        try
        {
            started?.Invoke();
            done[needed.Key] = needed.Work();
            rounds++;
        }
        finally
        {
            slots?.Leave();
        }
    }

    /// <summary>Ends a round that cannot go on without the work.</summary>
    internal sealed class Needed(object key, Func<object?> work) : Exception("The request needs work done outside its turn.")
    {
        public object Key { get; } = key;

        public Func<object?> Work { get; } = work;
    }
}
