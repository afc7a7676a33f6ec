namespace Hexmoor.Engine;

/// <summary>An event with a value, whose listeners anyone may clear. They run in the order in which they were added.</summary>
public sealed class Signal<T>
{
    private Action<T>? listeners;

    public void AddListener(Action<T>? listener) => listeners += listener;

    public void RemoveListener(Action<T>? listener) => listeners -= listener;

    public void RemoveAllListeners() => listeners = null;

    public void Invoke(T value) => listeners?.Invoke(value);
}
