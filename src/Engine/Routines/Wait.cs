namespace Hexmoor.Engine;

/// <summary>The base of anything a routine can yield in order to be polled once a frame. Many routines may share one.</summary>
public abstract class Wait : IEnumerator
{
    public abstract bool KeepWaiting { get; }

    /// <summary>
    /// What it waits for can never come, such as the clip of a destroyed object, or the answer of a view that the wait names and that has
    /// been destroyed or hidden. A routine that waits on it has lost its flow as surely as one whose host is destroyed, and is stopped, so
    /// that its <c>finally</c> blocks run and it gives back what it holds.
    /// </summary>
    public virtual bool IsLost => false;

    /// <summary>Asked once a frame of the routine that waits on it, which may be told of a wait that nothing can answer.</summary>
    internal virtual void Judge(Routine waiter)
    {
    }

    object? IEnumerator.Current => null;

    bool IEnumerator.MoveNext() => KeepWaiting;

    void IEnumerator.Reset()
    {
    }

    public override string ToString() => GetType().Name;
}
