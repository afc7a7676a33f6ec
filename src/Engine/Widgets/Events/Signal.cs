namespace Hexmoor.Engine;

/// <summary>An event whose listeners anyone may clear. They run in the order in which they were added.</summary>
public sealed class Signal
{
    private Action? listeners;

    public void AddListener(Action? listener) => listeners += listener;

    public void RemoveListener(Action? listener) => listeners -= listener;

    public void RemoveAllListeners() => listeners = null;

    public void Invoke() => listeners?.Invoke();
}
