namespace Hexmoor.Engine;

/// <summary>An upright cylinder with round ends.</summary>
public sealed class CapsuleCollider : Collider
{
    public float Radius { get; set; } = 0.5f;

    /// <summary>From end to end.</summary>
    public float Height { get; set; } = 2;

    private protected override float Enter(Vector3 origin, Vector3 direction)
    {
        var top = Vector3.UnitY * Math.Max(0, Height / 2 - Radius);
        var side = EnterSphere(origin with { Y = 0 }, direction with { Y = 0 }, Radius);
        return Math.Abs(origin.Y + direction.Y * side) <= top.Y
            ? side
            : Math.Min(EnterSphere(origin - top, direction, Radius), EnterSphere(origin + top, direction, Radius));
    }
}
