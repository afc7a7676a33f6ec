namespace Hexmoor.Engine;

/// <summary>A component that clips or filters the painting of its object and of all under it.</summary>
public abstract class PaintScope : Behaviour
{
    /// <summary>Clips, or opens a layer. The painter restores the canvas afterwards. False when nothing can show.</summary>
    internal abstract bool Begin(in PaintState state);

    internal virtual void End(in PaintState state)
    {
    }
}
