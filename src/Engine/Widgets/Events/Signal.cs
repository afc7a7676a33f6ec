namespace Hexmoor.Engine;

/// <summary>
/// An event whose listeners anyone may clear. They run in the order in which they were added. A listener added by a routine is a step
/// of that routine's work: what it holds when it returns goes to the routine while the routine runs, and back however it ends, not to
/// the control that raised the event, which may last far longer.
/// </summary>
public sealed class Signal
{
    private Action? wired;
    private Listeners<Action> listeners;

    /// <summary>How many listeners code has added.</summary>
    public int ListenerCount => listeners.Count;

    /// <summary>Whether anything listens, a template or code.</summary>
    public bool IsHeard => wired is not null || listeners.Count > 0;

    public void AddListener(Action? listener) => listeners.Add(listener);

    /// <summary>Adds one of a template's listeners, which run first and which nothing removes.</summary>
    public void Wire(Action? listener) => wired += listener;

    public void RemoveListener(Action? listener) => listeners.Remove(listener);

    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke()
    {
        if (wired is not null)
        {
            wired();
            Listeners<Action>.Returned(null);
        }

        foreach (var (listener, addedBy) in listeners.Now)
        {
            listener();
            Listeners<Action>.Returned(addedBy);
        }
    }
}
