using SkiaSharp;

namespace Hexmoor.Engine;

/// <summary>Frosted glass: blurs whatever has been drawn under its rectangle. Its alpha fades the blur in and out.</summary>
public sealed class BackdropBlur : Graphic
{
    // Apart from the fields that say how it looks, so that keeping a result is no change to it.
    private readonly SurfaceBlur.Kept kept = new();
    private float lastAlpha;

    public BackdropBlur() => RaycastTarget = false;

    protected override void OnEnable() => CanvasPainter.Reads(this, reads: true);

    protected override void OnDisable() => CanvasPainter.Reads(this, reads: false);

    /// <summary>In canvas units.</summary>
    public float Radius { get; set; } = 10;

    /// <summary>Stands for what its canvas paints before it, as the canvas was last looked at.</summary>
    internal ulong UnderInCanvas
    {
        set => kept.Under = value;
    }

    /// <summary>
    /// Blurs what lies under it. While nothing painted before it has changed since the last picture, the last blur is laid down
    /// again; in the first picture after a while without blurs, it is made afresh. While its alpha falls, the last blur fades out.
    /// </summary>
    protected internal override void Paint(SKCanvas canvas, SKRect bounds, Color color)
    {
        var fadingOut = color.A < lastAlpha;
        lastAlpha = color.A;
        if (canvas.Surface is { } surface)
        {
            var area = SKRect.Intersect(canvas.TotalMatrix.MapRect(bounds), canvas.DeviceClipBounds);

            // Fading out, it lays its last blur down ever fainter rather than blurring afresh what changes under it in those frames.
            if (fadingOut && SurfaceBlur.DrawKept(surface, SKRectI.Round(area), color.A, kept))
            {
                return;
            }

            var under = FrameRenderer.Follows ? LookPrint.Mix(FrameRenderer.PaintedSoFar, kept.Under) : (ulong?)null;
            SurfaceBlur.Draw(surface, SKRectI.Round(area), canvas.TotalMatrix.MapRadius(Radius) * color.A, under, kept);
            FrameRenderer.ReadsUnder();
        }
    }

    protected override void OnDestroy() => kept.Free();
}
