/*
 * Supplies the ends of the capsule's middle line, pulled in by the radius.
 */
namespace Hexmoor.Engine;

/// <summary>A rectangle whose shorter sides are half circles.</summary>
public sealed class CapsuleCollider2D : Collider2D
{
    public Vector2 Size { get; set; } = new(0.5f, 1);

    private protected override int PointCount => 2;

    private protected override float Thickness => Math.Min(Size.X, Size.Y) / 2;

    /// <summary>
    /// Size (0.5, 1) has thickness 0.25 and points (0, -0.25) and (0, 0.25).
    /// </summary>
    private protected override Vector2 GetPoint(int index) => (Size / 2 - new Vector2(Thickness)) * (index == 0 ? -1 : 1);
}
