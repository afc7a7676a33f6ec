/*
 * Converts between Euler angles and quaternions, and aims the z axis. Look pitches straight up or
 * down when forward and up are parallel, as their cross product then gives no sideways axis.
 */
namespace Hexmoor.Engine;

/// <summary>Euler angles in degrees, applied around z, then x, then y.</summary>
public static class Rotations
{
    public static Quaternion Euler(float x, float y, float z) =>
        Quaternion.CreateFromYawPitchRoll(y * Maths.DegToRad, x * Maths.DegToRad, z * Maths.DegToRad);

    public static Quaternion Euler(Vector3 degrees) => Euler(degrees.X, degrees.Y, degrees.Z);

    public static Vector3 ToEuler(Quaternion rotation)
    {
        var m = Matrix4x4.CreateFromQuaternion(rotation);
        // Rounding can push M32 just past 1, where Asin would give NaN.
        float pitch = MathF.Asin(Maths.Clamp(-m.M32, -1, 1));
        // Near a pitch of 90 degrees, y and z turn about the same axis, so z becomes 0 and y takes
        // the whole turn.
        Vector3 radians = MathF.Abs(m.M32) < 0.99999f
            ? new Vector3(pitch, MathF.Atan2(m.M31, m.M33), MathF.Atan2(m.M12, m.M22))
            : new Vector3(pitch, MathF.Atan2(-m.M13, m.M11), 0);
        return radians * Maths.RadToDeg;
    }

    /// <summary>The rotation that turns the z axis to <paramref name="forward"/>.</summary>
    public static Quaternion Look(Vector3 forward, Vector3 up) => Vector3.Cross(forward, up) == Vector3.Zero
        ? Euler(-90 * MathF.Sign(forward.Y), 0, 0)
        : Quaternion.CreateFromRotationMatrix(Matrix4x4.CreateWorld(Vector3.Zero, -forward, up));

    /// <summary>
    /// Brings each angle into 0 to 360, so -90 becomes 270.
    /// </summary>
    internal static Vector3 Wrap(Vector3 degrees) =>
        new(Maths.Repeat(degrees.X, 360), Maths.Repeat(degrees.Y, 360), Maths.Repeat(degrees.Z, 360));
}
