using SkiaSharp;

namespace Hexmoor.Engine;

/// <summary>What one camera is painting on. Without a camera, world space is screen pixels.</summary>
public readonly struct RenderView(SKCanvas canvas, Camera? camera, SKRect area)
{
    public SKCanvas Canvas { get; } = canvas;

    public Camera? Camera { get; } = camera;

    /// <summary>The viewport in the canvas's pixels.</summary>
    public SKRect Area { get; } = area;

    public Matrix4x4 WorldToPixels { get; } = WorldToPixelsOf(camera, area);

    /// <summary>From world space to the pixels of a view of that camera in that area.</summary>
    public static Matrix4x4 WorldToPixelsOf(Camera? camera, SKRect area) => camera?.WorldToPixels(area)
        ?? Matrix4x4.CreateScale(area.Width / Screen.Width, -area.Height / Screen.Height, 1)
        * Matrix4x4.CreateTranslation(area.Left, area.Bottom, 0);

    /// <summary>From the z = 0 plane of a local space, y upward, to the canvas's pixels.</summary>
    public SKMatrix PlaneMatrix(in Matrix4x4 localToWorld)
    {
        var m = localToWorld * WorldToPixels;
        return new SKMatrix(m.M11, m.M21, m.M41, m.M12, m.M22, m.M42, m.M14, m.M24, m.M44);
    }
}
