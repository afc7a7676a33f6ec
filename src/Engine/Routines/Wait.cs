namespace Hexmoor.Engine;

/// <summary>The base of anything a routine can yield in order to be polled once a frame. Many routines may share one.</summary>
public abstract class Wait : IEnumerator
{
    public abstract bool KeepWaiting { get; }

    object? IEnumerator.Current => null;

    bool IEnumerator.MoveNext() => KeepWaiting;

    void IEnumerator.Reset()
    {
    }

    public override string ToString() => GetType().Name;
}
