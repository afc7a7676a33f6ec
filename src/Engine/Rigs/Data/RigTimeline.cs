namespace Hexmoor.Engine;

/// <summary>A named motion.</summary>
public sealed class RigTimeline
{
    public string Name = "";

    /// <summary>In seconds; 0 for a held pose.</summary>
    public float Length;

    public bool Loops;

    /// <summary>A passing movement laid over the pose (breathing, a nod), as against a pose that stays (a face, a stance).</summary>
    public bool IsDifference;

    public RigCurve[] Curves = [];
}
