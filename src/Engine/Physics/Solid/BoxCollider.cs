/*
 * Clips the ray's line, in local space, against the box's three pairs of faces.
 */
namespace Hexmoor.Engine;

/// <summary>A box.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Size { get; set; } = Vector3.One;

    private protected override float Enter(Vector3 origin, Vector3 direction)
    {
        var (first, second) = ((-Size / 2 - origin) / direction, (Size / 2 - origin) / direction);
        var (near, far) = (Vector3.Min(first, second), Vector3.Max(first, second));
        // The line is inside only after entering the last pair, and misses if it has left another
        // by then.
        var enter = Math.Max(near.X, Math.Max(near.Y, near.Z));
        return enter <= Math.Min(far.X, Math.Min(far.Y, far.Z)) ? enter : float.PositiveInfinity;
    }
}
