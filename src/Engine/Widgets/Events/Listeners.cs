namespace Hexmoor.Engine;

/// <summary>
/// The listeners that code has added to an event, each with the routine that added it, if one did. A raise runs those that stood when it
/// began, as a delegate's call does, however they change meanwhile.
/// </summary>
internal struct Listeners<TAction>
    where TAction : Delegate
{
    private (TAction Listener, Routine? AddedBy)[]? now;

    /// <summary>The listeners as they stand, in the order they were added; a change makes a new array, so this one may be walked.</summary>
    public readonly (TAction Listener, Routine? AddedBy)[] Now => now ?? [];

    /// <summary>How many calls a raise makes, counting each of a combined listener's.</summary>
    public readonly int Count => Now.Sum(entry => entry.Listener.GetInvocationList().Length);

    public void Add(TAction? listener)
    {
        if (listener is not null)
        {
            now = [.. Now, (listener, Flow.Current as Routine)];
        }
    }

    /// <summary>Takes off the latest listener equal to this one, as taking a delegate out of a combined one does.</summary>
    public void Remove(TAction? listener)
    {
        int at = listener is null ? -1 : Array.FindLastIndex(Now, entry => Equals(entry.Listener, listener));
        if (at >= 0)
        {
            now = [.. Now[..at], .. Now[(at + 1)..]];
        }
    }

    public void Clear() => now = null;

    /// <summary>
    /// A listener has returned: what it set in this call is the work of the routine that added it, which takes it while it still runs.
    /// Otherwise the control keeps what the listener holds, as a view's set-up binds its buttons and ends and another flow takes over
    /// what they set; kept so for five seconds with nobody taking it, it is reported as an error, as nothing but another set would give
    /// it back. A listener called from a routine leaves what it sets with that routine, which gives it back however it ends.
    /// </summary>
    public static void Returned(Routine? addedBy)
    {
        if (addedBy is { IsDone: false })
        {
            HeldSwitch.HandOnTo(addedBy);
        }
        else if (Flow.Current is not Routine)
        {
            HeldSwitch.MarkKeptInCall(addedBy is null
                ? "a press's handler, which no routine added"
                : $"a handler added by the routine {addedBy.Name}, which had ended");
        }
    }
}

/// <summary>A relay's one callback, with the routine that set it, if one did: what it holds when it returns is that routine's while it runs.</summary>
internal sealed class Relayed<T>(Action<T>? callback)
{
    private readonly Routine? setBy = callback is null ? null : Flow.Current as Routine;

    public Action<T>? Callback => callback;

    public void Run(T value)
    {
        if (callback is not null)
        {
            callback(value);
            Listeners<Action<T>>.Returned(setBy);
        }
    }
}
