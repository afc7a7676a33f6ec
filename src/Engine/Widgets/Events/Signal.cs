namespace Hexmoor.Engine;

/// <summary>An event whose listeners anyone may clear. They run in the order in which they were added.</summary>
public sealed class Signal
{
    private Action? wired;
    private Action? listeners;

    /// <summary>How many listeners code has added.</summary>
    public int ListenerCount => listeners?.GetInvocationList().Length ?? 0;

    /// <summary>Whether anything listens, a template or code.</summary>
    public bool IsHeard => wired is not null || listeners is not null;

    public void AddListener(Action? listener) => listeners += listener;

    /// <summary>Adds one of a template's listeners, which run first and which nothing removes.</summary>
    public void Wire(Action? listener) => wired += listener;

    public void RemoveListener(Action? listener) => listeners -= listener;

    public void RemoveAllListeners() => listeners = null;

    public void Invoke()
    {
        wired?.Invoke();
        listeners?.Invoke();
    }
}
