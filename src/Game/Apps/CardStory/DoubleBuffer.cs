namespace MIRLAK.SceneCardStory;

/// <summary>Two views that take turns, so that one can slide in while the other slides out. The user fills both slots.</summary>
public sealed class DoubleBuffer<T>
{
    public T[] Buffer { get; } = new T[2];

    /// <summary>0 or 1.</summary>
    public int Index { get; set; }

    public T Current => Buffer[Index];

    public T Back => Buffer[1 - Index];

    public void Swap() => Index = 1 - Index;
}
