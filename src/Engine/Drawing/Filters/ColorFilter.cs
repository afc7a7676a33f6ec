/*
 * Redraws the surface from a snapshot of itself through a colour matrix that subclasses supply.
 */
using SkiaSharp;

namespace Hexmoor.Engine;

/// <summary>A screen filter that recolours each pixel by itself.</summary>
public abstract class ColorFilter : CameraFilter
{
    /// <summary>From 0, no effect, to 1.</summary>
    public float Amount { get; set; } = 1;

    public override bool IsActive => Amount > 0;

    private protected abstract float[] Matrix { get; }

    protected override void Apply(Camera camera, SKSurface surface, SKRect area)
    {
        using var frame = surface.Snapshot();
        // Amount is capped before the weight scales it, so 3 at a weight of 0.5 gives 0.5, not 1.
        using var colors = SKColorFilter.CreateColorMatrix(ColorMatrices.Blend(Matrix, Math.Min(1, Amount) * Weight));
        using var paint = new SKPaint { ColorFilter = colors, BlendMode = SKBlendMode.Src };
        surface.Canvas.DrawImage(frame, 0, 0, SKSamplingOptions.Default, paint);
    }
}
