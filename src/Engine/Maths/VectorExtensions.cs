namespace Hexmoor.Engine;

/// <summary>Conversions between plane and space vectors.</summary>
public static class VectorExtensions
{
    public static Vector2 XY(this Vector3 vector) => new(vector.X, vector.Y);

    public static Vector3 ToVector3(this Vector2 vector, float z = 0f) => new(vector, z);

    /// <summary>The unit vector, or zero for a vector without a direction.</summary>
    public static Vector2 Normalized(this Vector2 vector) => vector.ToVector3().Normalized().XY();

    /// <summary>The unit vector, or zero for a vector without a direction.</summary>
    public static Vector3 Normalized(this Vector3 vector) => vector.LengthSquared() > 1e-10f ? Vector3.Normalize(vector) : Vector3.Zero;
}
