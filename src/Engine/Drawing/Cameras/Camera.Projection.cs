using SkiaSharp;

namespace Hexmoor.Engine;

// Conversions between world space, the viewport (0 to 1) and screen points. The z of a screen or viewport point is its distance ahead.
public sealed partial class Camera
{
    private (int Version, Quaternion Rotation, Matrix4x4 ToWorld, Matrix4x4 ToCamera)? pose;

    /// <summary>The viewport in pixels of the screen or of the target texture.</summary>
    public Rect PixelRect
    {
        get
        {
            var size = TargetTexture != null ? TargetTexture.Size : Screen.Size;
            return new Rect(Viewport.X * size.X, Viewport.Y * size.Y, Viewport.Width * size.X, Viewport.Height * size.Y);
        }
    }

    public float Aspect => PixelRect is { Height: > 0 } area ? area.Width / area.Height : 1;

    /// <summary>Position and rotation only: scaling a camera changes nothing.</summary>
    public Matrix4x4 CameraToWorld => Pose.ToWorld;

    public Matrix4x4 WorldToCamera => Pose.ToCamera;

    /// <summary>The camera's rotation in the world, which every hit test through it asks for.</summary>
    internal Quaternion WorldRotation => Pose.Rotation;

    // Every hit test and every point of a canvas on the screen goes through these, so they are worked out once for each pose.
    private (int Version, Quaternion Rotation, Matrix4x4 ToWorld, Matrix4x4 ToCamera) Pose
    {
        get
        {
            var version = Transform.Version;
            if (pose is not { } kept || kept.Version != version)
            {
                var (position, rotation) = (Transform.Position, Transform.Rotation);
                pose = kept = (version, rotation, Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position),
                    Matrix4x4.CreateTranslation(-position) * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(rotation)));
            }

            return kept;
        }
    }

    /// <summary>The width and height that the camera sees at a distance, in world units.</summary>
    public Vector2 ViewSizeAt(float distance)
    {
        var height = 2 * (Orthographic ? OrthographicSize : distance * MathF.Tan(float.DegreesToRadians(FieldOfView) / 2));
        return new Vector2(height * Aspect, height);
    }

    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var local = Vector3.Transform(world, WorldToCamera);
        var size = ViewSizeAt(local.Z);
        return size.Y == 0 ? new Vector3(0, 0, local.Z) : new Vector3(local.X / size.X + 0.5f, local.Y / size.Y + 0.5f, local.Z);
    }

    public Vector3 ViewportToWorldPoint(Vector3 point)
    {
        var size = ViewSizeAt(point.Z);
        return Vector3.Transform(new Vector3((point.X - 0.5f) * size.X, (point.Y - 0.5f) * size.Y, point.Z), CameraToWorld);
    }

    public Vector3 ViewportToScreenPoint(Vector3 point)
    {
        var area = PixelRect;
        return new Vector3(area.X + point.X * area.Width, area.Y + point.Y * area.Height, point.Z);
    }

    public Vector3 ScreenToViewportPoint(Vector3 point)
    {
        var area = PixelRect;
        return new Vector3((point.X - area.X) / Math.Max(1, area.Width), (point.Y - area.Y) / Math.Max(1, area.Height), point.Z);
    }

    public Vector3 WorldToScreenPoint(Vector3 world) => ViewportToScreenPoint(WorldToViewportPoint(world));

    public Vector3 ScreenToWorldPoint(Vector3 point) => ViewportToWorldPoint(ScreenToViewportPoint(point));

    public Vector3 ScreenToWorldPoint(Vector2 point) => ScreenToWorldPoint(new Vector3(point, 0));

    /// <summary>The ray that starts on the near plane and goes through a screen point.</summary>
    public Ray ScreenPointToRay(Vector2 point)
    {
        var near = ScreenToWorldPoint(new Vector3(point, NearClip));
        return new Ray(near, Orthographic ? Vector3.Transform(Vector3.UnitZ, WorldRotation) : near - Pose.ToWorld.Translation);
    }

    /// <summary>From world space to a painter's pixels, given where the viewport lies among them.</summary>
    public Matrix4x4 WorldToPixels(SKRect area)
    {
        var scale = area.Height / ViewSizeAt(1).Y;
        var projection = Orthographic
            ? new Matrix4x4(scale, 0, 0, 0, 0, -scale, 0, 0, 0, 0, 1, 0, area.MidX, area.MidY, 0, 1)
            : new Matrix4x4(scale, 0, 0, 0, 0, -scale, 0, 0, area.MidX, area.MidY, 1, 1, 0, 0, 0, 0);
        return WorldToCamera * projection;
    }
}
