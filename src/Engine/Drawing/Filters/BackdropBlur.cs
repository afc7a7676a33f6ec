using SkiaSharp;

namespace Hexmoor.Engine;

/// <summary>Frosted glass: blurs whatever has been drawn under its rectangle. Its alpha fades the blur in and out.</summary>
public sealed class BackdropBlur : Graphic
{
    public BackdropBlur() => RaycastTarget = false;

    /// <summary>In canvas units.</summary>
    public float Radius { get; set; } = 10;

    protected internal override void Paint(SKCanvas canvas, SKRect bounds, Color color)
    {
        if (canvas.Surface is { } surface)
        {
            var area = SKRect.Intersect(canvas.TotalMatrix.MapRect(bounds), canvas.DeviceClipBounds);
            SurfaceBlur.Draw(surface, SKRectI.Round(area), canvas.TotalMatrix.MapRadius(Radius) * color.A);
        }
    }
}
