/*
 * Gives its outline a single point at the local origin, which the radius thickens into a disc.
 */
namespace Hexmoor.Engine;

/// <summary>A circle.</summary>
public sealed class CircleCollider2D : Collider2D
{
    public float Radius { get; set; } = 0.5f;

    private protected override int PointCount => 1;

    private protected override float Thickness => Radius;

    private protected override Vector2 GetPoint(int index) => Vector2.Zero;
}
