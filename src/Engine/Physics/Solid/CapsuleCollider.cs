namespace Hexmoor.Engine;

/// <summary>A cylinder with round ends.</summary>
public sealed class CapsuleCollider : Collider
{
    public float Radius { get; set; } = 0.5f;

    /// <summary>From end to end.</summary>
    public float Height { get; set; } = 2;

    /// <summary>The local axis along which it lies: 0 for x, 1 for y, 2 for z.</summary>
    public int Direction { get; set; } = 1;

    private protected override float Enter(Vector3 origin, Vector3 direction)
    {
        (origin, direction) = (Upright(origin), Upright(direction));
        var top = Vector3.UnitY * Math.Max(0, Height / 2 - Radius);
        var side = EnterSphere(origin with { Y = 0 }, direction with { Y = 0 }, Radius);
        return Math.Abs(origin.Y + direction.Y * side) <= top.Y
            ? side
            : Math.Min(EnterSphere(origin - top, direction, Radius), EnterSphere(origin + top, direction, Radius));
    }

    private Vector3 Upright(Vector3 vector) => Direction switch
    {
        0 => new Vector3(vector.Y, vector.X, vector.Z),
        2 => new Vector3(vector.X, vector.Z, vector.Y),
        _ => vector,
    };
}
