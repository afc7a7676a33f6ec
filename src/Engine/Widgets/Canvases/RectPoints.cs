using SkiaSharp;

namespace Hexmoor.Engine;

/// <summary>Conversions between rectangles and the screen. A null camera means that world space is screen pixels.</summary>
public static class RectPoints
{
    public static Vector2 WorldToScreen(Camera? camera, Vector3 world) => (camera != null ? camera.WorldToScreenPoint(world) : world).XY();

    /// <summary>The camera that shows an object of a canvas.</summary>
    public static Camera? ViewCamera(this Transform target) => target.GetComponentInParent<Canvas>()?.ViewCamera;

    /// <summary>The point of the rectangle's plane that lies under a screen point.</summary>
    public static Vector3 ScreenToWorld(this RectTransform target, Vector2 point, Camera? camera)
    {
        if (camera == null)
        {
            return new Vector3(point, target.Position.Z);
        }

        var ray = camera.ScreenPointToRay(point);
        var normal = target.Forward;
        var facing = Vector3.Dot(ray.Direction, normal);
        return facing == 0 ? ray.Origin : ray.Origin + ray.Direction * (Vector3.Dot(target.Position - ray.Origin, normal) / facing);
    }

    public static Vector2 ScreenToLocal(this RectTransform target, Vector2 point, Camera? camera) =>
        target.InverseTransformPoint(target.ScreenToWorld(point, camera)).XY();

    public static Vector2 ScreenToLocal(this RectTransform target, Vector2 point) => target.ScreenToLocal(point, target.ViewCamera());

    public static bool ContainsScreenPoint(this RectTransform target, Vector2 point, Camera? camera) =>
        target.Rect.Contains(target.ScreenToLocal(point, camera));

    /// <summary>The least upright rectangle of screen pixels around an object of a canvas.</summary>
    public static Rect ScreenRect(this RectTransform target) => target.ToScreen(target.Rect);

    /// <summary>The least upright rectangle around an object, in the local space of another.</summary>
    public static Rect BoundsIn(this RectTransform target, Transform space)
    {
        var matrix = ReferenceEquals(target.Parent, space) ? target.LocalMatrix : target.LocalToWorld * space.WorldToLocal;
        return Enclose(target.Rect, matrix, null);
    }

    internal static Rect ToScreen(this RectTransform target, Rect local) => Enclose(local, target.LocalToWorld, target.ViewCamera());

    internal static SKRect ToPainted(this Rect rect) => new(rect.XMin, -rect.YMax, rect.XMax, -rect.YMin);

    internal static SKColor ToPainted(this Color color) => new(color.ToArgb());

    private static Rect Enclose(Rect rect, in Matrix4x4 matrix, Camera? camera)
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (var corner = 0; corner < 4; corner++)
        {
            var local = new Vector3(corner % 2 == 0 ? rect.XMin : rect.XMax, corner < 2 ? rect.YMin : rect.YMax, 0);
            var point = WorldToScreen(camera, Vector3.Transform(local, matrix));
            (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));
        }

        return Rect.FromMinMax(min, max);
    }
}
