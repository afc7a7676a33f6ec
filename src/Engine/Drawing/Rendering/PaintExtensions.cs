using SkiaSharp;

namespace Hexmoor.Engine;

/// <summary>Sets a paint up for drawing pictures.</summary>
public static class PaintExtensions
{
    /// <summary>Makes the paint multiply pictures by a colour. Plain fading takes the quick way, without a filter.</summary>
    public static SKPaint Tinted(this SKPaint paint, Color tint)
    {
        paint.ColorF = new SKColorF(1, 1, 1, Math.Clamp(tint.A, 0, 1));
        using var filter = tint is { R: >= 1, G: >= 1, B: >= 1 }
            ? null
            : SKColorFilter.CreateBlendMode((SKColor)new SKColorF(tint.R, tint.G, tint.B).Clamp(), SKBlendMode.Modulate);
        paint.ColorFilter = filter;
        return paint;
    }
}
