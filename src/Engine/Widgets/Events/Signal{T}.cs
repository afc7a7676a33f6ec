namespace Hexmoor.Engine;

/// <summary>
/// An event with a value, whose listeners anyone may clear. They run in the order in which they were added; what a listener added by a
/// routine holds when it returns is that routine's while it runs, as with <see cref="Signal"/>.
/// </summary>
public sealed class Signal<T>
{
    private Action<T>? wired;
    private Listeners<Action<T>> listeners;

    /// <summary>How many listeners code has added.</summary>
    public int ListenerCount => listeners.Count;

    public void AddListener(Action<T>? listener) => listeners.Add(listener);

    /// <summary>Adds one of a template's listeners, which run first and which nothing removes.</summary>
    public void Wire(Action<T>? listener) => wired += listener;

    public void RemoveListener(Action<T>? listener) => listeners.Remove(listener);

    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke(T value)
    {
        if (wired is not null)
        {
            wired(value);
            Listeners<Action<T>>.Returned(null);
        }

        foreach (var (listener, addedBy) in listeners.Now)
        {
            listener(value);
            Listeners<Action<T>>.Returned(addedBy);
        }
    }

    /// <summary>A control's value set from code: applied through <paramref name="apply"/>, and told only when it changed.</summary>
    public void Change(Func<T> read, Action<T> apply, T value)
    {
        var before = read();
        apply(value);
        if (!EqualityComparer<T>.Default.Equals(read(), before))
        {
            Invoke(read());
        }
    }
}
