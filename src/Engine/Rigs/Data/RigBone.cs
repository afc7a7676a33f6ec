namespace Hexmoor.Engine;

/// <summary>A joint. Timelines move it through the channels "name.x", ".y", ".turn" (degrees, clockwise), ".sx" and ".sy" (added to 1).</summary>
public sealed class RigBone
{
    public string Name = "";

    /// <summary>The index of the parent, or -1.</summary>
    public int Parent = -1;

    public float X;
    public float Y;
    public float PivotX;
    public float PivotY;

    /// <summary>Flips the bone to its parent's other side, so that one drawing and one set of angles serve both arms.</summary>
    public bool Mirrored;
}
