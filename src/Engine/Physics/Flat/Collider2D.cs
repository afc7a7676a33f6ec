/*
 * Turns a subclass's local points and thickness into a world outline, on which the bounds and both
 * overlap tests rest. The outline is worked out anew at each read, so a move or resize counts at
 * once. Enabling and disabling keep the collider listed in Physics2D.
 */
namespace Hexmoor.Engine;

/// <summary>A flat area in the world's x-y plane. It never pushes anything: it answers queries and reports contacts.</summary>
public abstract class Collider2D : Behaviour
{
    /// <summary>
    /// Refilled by each read of Outline, so an outline still held from an earlier read changes with
    /// it.
    /// </summary>
    private Vector2[] worldPoints = [];

    /// <summary>The shape's centre, in local units.</summary>
    public Vector2 Offset { get; set; }

    public Rect Bounds => Outline.Bounds();

    internal Outline2D Outline
    {
        get
        {
            if (worldPoints.Length != PointCount)
            {
                worldPoints = new Vector2[PointCount];
            }

            var toWorld = Transform.LocalToWorld;
            for (var i = 0; i < worldPoints.Length; i++)
            {
                worldPoints[i] = Vector2.Transform(Offset + GetPoint(i), toWorld);
            }

            // A radius can take only one scale, so the longer axis wins: scaling by (2, 3) turns
            // thickness 0.5 into 1.5.
            var scale = Math.Max(Vector2.TransformNormal(Vector2.UnitX, toWorld).Length(),
                Vector2.TransformNormal(Vector2.UnitY, toWorld).Length());
            return new Outline2D(worldPoints, Thickness * scale);
        }
    }

    private protected abstract int PointCount { get; }

    private protected virtual float Thickness => 0;

    public bool OverlapPoint(Vector2 worldPoint) => Outline.Contains(worldPoint);

    public bool Overlaps(Collider2D other) => Outline.Overlaps(other.Outline);

    private protected abstract Vector2 GetPoint(int index);

    protected override void OnEnable() => Physics2D.Add(this);

    protected override void OnDisable() => Physics2D.Remove(this);
}
