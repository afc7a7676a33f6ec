namespace Hexmoor.Engine;

/// <summary>A solid shape that rays can hit.</summary>
public abstract class Collider : Behaviour
{
    /// <summary>In local units.</summary>
    public Vector3 Center { get; set; }

    /// <summary>A ray that starts inside the shape does not hit it.</summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity)
    {
        hit = default;
        if (!Matrix4x4.Invert(Transform.LocalToWorld, out var toLocal))
        {
            return false;
        }

        // The local direction is left unnormalised, so that lengths along it stay world lengths.
        var distance = Enter(Vector3.Transform(ray.Origin, toLocal) - Center, Vector3.TransformNormal(ray.Direction, toLocal));
        if (!float.IsFinite(distance) || distance < 0 || distance > maxDistance)
        {
            return false;
        }

        hit = new RaycastHit(this, ray.GetPoint(distance), distance);
        return true;
    }

    /// <summary>Where a line enters a sphere around the origin; infinite when it misses.</summary>
    private protected static float EnterSphere(Vector3 origin, Vector3 direction, float radius)
    {
        var (a, half) = (direction.LengthSquared(), Vector3.Dot(origin, direction));
        var discriminant = half * half - a * (origin.LengthSquared() - radius * radius);
        return discriminant < 0 || a == 0 ? float.PositiveInfinity : (-half - MathF.Sqrt(discriminant)) / a;
    }

    /// <summary>How many directions from the origin the line enters the shape; infinite when it misses.</summary>
    private protected abstract float Enter(Vector3 origin, Vector3 direction);

    protected override void OnEnable() => Physics.Add(this);

    protected override void OnDisable() => Physics.Remove(this);
}
