namespace Hexmoor.Engine;

/// <summary>An event with a value, whose listeners anyone may clear. They run in the order in which they were added.</summary>
public sealed class Signal<T>
{
    private Action<T>? wired;
    private Action<T>? listeners;

    /// <summary>How many listeners code has added.</summary>
    public int ListenerCount => listeners?.GetInvocationList().Length ?? 0;

    public void AddListener(Action<T>? listener) => listeners += listener;

    /// <summary>Adds one of a template's listeners, which run first and which nothing removes.</summary>
    public void Wire(Action<T>? listener) => wired += listener;

    public void RemoveListener(Action<T>? listener) => listeners -= listener;

    public void RemoveAllListeners() => listeners = null;

    public void Invoke(T value)
    {
        wired?.Invoke(value);
        listeners?.Invoke(value);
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
