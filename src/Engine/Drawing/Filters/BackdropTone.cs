using SkiaSharp;

namespace Hexmoor.Engine;

/// <summary>Recolours whatever has been drawn under its rectangle: black and white, or sepia. Its alpha blends the tone in and out.</summary>
public sealed class BackdropTone : Graphic
{
    public BackdropTone() => RaycastTarget = false;

    protected override void OnEnable() => CanvasPainter.Reads(this, reads: true);

    protected override void OnDisable() => CanvasPainter.Reads(this, reads: false);

    public ToneKind Tone { get; set; } = ToneKind.Grayscale;

    protected internal override void Paint(SKCanvas canvas, SKRect bounds, Color color)
    {
        if (color.A <= 0)
        {
            return;
        }

        var matrix = Tone == ToneKind.Sepia ? ColorMatrices.Sepia : ColorMatrices.Grayscale;
        RecolourUnder(canvas, bounds, ColorMatrices.Blend(matrix, Math.Min(1, color.A)));
    }

    /// <summary>Recolours by the matrix what has been drawn on the canvas's surface under the bounds, inside the canvas's clip.</summary>
    internal static void RecolourUnder(SKCanvas canvas, SKRect bounds, float[] matrix)
    {
        if (canvas.Surface is not { } surface)
        {
            return;
        }

        var area = SKRectI.Round(SKRect.Intersect(canvas.TotalMatrix.MapRect(bounds), canvas.DeviceClipBounds));
        if (area.IsEmpty)
        {
            return;
        }

        // On a surface that keeps no pixels there is nothing to recolour, and nothing is laid.
        if (!FrameRenderer.KeepsNoPixels(surface))
        {
            using var under = surface.Snapshot(area);
            using var colors = SKColorFilter.CreateColorMatrix(matrix);
            using var paint = new SKPaint { ColorFilter = colors, BlendMode = SKBlendMode.Src };
            canvas.Save();
            canvas.ResetMatrix();
            canvas.DrawImage(under, area.Left, area.Top, SKSamplingOptions.Default, paint);
            canvas.Restore();
        }

        FrameRenderer.ReadsUnder();
    }

    public enum ToneKind
    {
        Grayscale,
        Sepia,
    }
}
