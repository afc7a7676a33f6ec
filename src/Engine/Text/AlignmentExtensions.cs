namespace Hexmoor.Engine;

/// <summary>Alignments as numbers.</summary>
public static class AlignmentExtensions
{
    /// <summary>The share of the spare room that lies to the left (axis 0) or above (axis 1).</summary>
    public static float Share(this Alignment alignment, int axis) => (axis == 0 ? (int)alignment % 3 : (int)alignment / 3) * 0.5f;
}
