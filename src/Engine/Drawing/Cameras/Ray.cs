namespace Hexmoor.Engine;

/// <summary>A half-line in world space; <see cref="Direction"/> has length 1.</summary>
public readonly struct Ray(Vector3 origin, Vector3 direction)
{
    public Vector3 Origin { get; } = origin;

    public Vector3 Direction { get; } = direction == Vector3.Zero ? Vector3.UnitZ : Vector3.Normalize(direction);

    public Vector3 GetPoint(float distance) => Origin + Direction * distance;

    /// <summary>
    /// Where the whole line crosses the z = 0 plane of a local space, in that space; the distance is negative behind the origin.
    /// </summary>
    public bool CrossPlane(in Matrix4x4 localToWorld, out Vector2 localPoint, out float distance)
    {
        localPoint = default;
        distance = 0;

        // Built from x and y alone, since flat things often have a z scale of 0.
        var right = new Vector3(localToWorld.M11, localToWorld.M12, localToWorld.M13);
        var up = new Vector3(localToWorld.M21, localToWorld.M22, localToWorld.M23);
        var normal = Vector3.Cross(right, up);
        var facing = Vector3.Dot(normal, Direction);
        var area = normal.LengthSquared();
        if (facing == 0 || area == 0)
        {
            return false;
        }

        distance = Vector3.Dot(localToWorld.Translation - Origin, normal) / facing;
        var offset = GetPoint(distance) - localToWorld.Translation;
        localPoint = new Vector2(Vector3.Dot(Vector3.Cross(offset, up), normal), Vector3.Dot(Vector3.Cross(right, offset), normal)) / area;
        return true;
    }
}
