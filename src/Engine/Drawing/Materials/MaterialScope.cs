/*
 * Opens a canvas layer on construction, collects what is painted until disposal, then lays it down
 * with the material's blend, tint and effect. Blend, colours and blur ride on the layer's paint
 * and act when the layer is restored; a wipe or blind first cuts the layer's alpha, so it must run
 * before the restore. A default scope holds no canvas and does nothing.
 */
using SkiaSharp;

namespace Hexmoor.Engine;

/// <summary>The layer through which a material's user paints; disposing it lays the result down.</summary>
public readonly ref struct MaterialScope
{
    private const int Slats = 12;
    private const float SharpestEdge = 0.004f;

    // A layer takes what it needs of the paint when it is saved, so one paint serves every layer of a thread.
    [ThreadStatic]
    private static SKPaint? layerPaint;

    private readonly Material? material;
    private readonly SKCanvas? canvas;
    private readonly SKRect bounds;
    private readonly SKMatrix matrix;
    private readonly int saveCount;

    internal MaterialScope(Material material, SKCanvas canvas, SKRect bounds)
    {
        this.material = material;
        this.canvas = canvas;
        this.bounds = bounds;
        matrix = canvas.TotalMatrix;

        using var blur = material.Effect == MaterialEffect.Blur
            ? SKImageFilter.CreateBlur(material.BlurSize, material.BlurSize, SKShaderTileMode.Clamp, null, bounds)
            : null;
        var paint = layerPaint ??= new SKPaint();
        (paint.BlendMode, paint.ColorFilter, paint.ImageFilter) = (material.SkiaBlend, material.LayerColors(ColorsOf(material.Effect)), blur);
        // This is the depth before the layer, so restoring to it also closes any saves left open
        // inside.
        saveCount = canvas.SaveLayer(bounds, paint);
        (paint.ColorFilter, paint.ImageFilter) = (null, null);
    }

    public void Dispose()
    {
        if (material is null || canvas is null)
        {
            return;
        }

        if (material.Effect is MaterialEffect.Wipe or MaterialEffect.Blind)
        {
            // The bounds are in the coordinates of the opening, which painting since may have
            // changed.
            canvas.SetMatrix(in matrix);
            Wipe(material, canvas, bounds);
        }

        canvas.RestoreToCount(saveCount);
    }

    /// <summary>
    /// Effects without colours of their own get the identity, through which the tint still applies.
    /// </summary>
    private static float[] ColorsOf(MaterialEffect effect) => effect switch
    {
        MaterialEffect.Grayscale => ColorMatrices.Grayscale,
        MaterialEffect.Sepia => ColorMatrices.Sepia,
        MaterialEffect.Silhouette => ColorMatrices.White,
        _ => ColorMatrices.Identity,
    };

    private static void Wipe(Material material, SKCanvas canvas, SKRect bounds)
    {
        using var pattern = material.Mask?.Image is { } mask
            ? mask.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, material.Mask.Sampling,
                SKMatrix.CreateScaleTranslation(bounds.Width / mask.Width, bounds.Height / mask.Height, bounds.Left, bounds.Top))
            : SKShader.CreateLinearGradient(bounds.Location, bounds.Location + new SKPoint(bounds.Width / Slats, 0),
                [SKColors.Black, SKColors.White], SKShaderTileMode.Repeat);

        // A blind swaps the two properties and counts Range backwards: at 0 the drawing shows
        // whole, at 1 it is gone.
        var (shown, softness) = material.Effect == MaterialEffect.Blind ? (1 - material.Range, material.Cutoff) : (material.Cutoff, material.Range);
        var edge = Math.Max(SharpestEdge, softness);
        // Alpha is (shown * (1 + edge) - red) / edge, clamped. With shown 0.5 and edge 0.1, red up
        // to 0.45 stays whole and from 0.55 is gone. The factor 1 + edge lets shown 1 uncover even
        // white.
        using var redToAlpha = SKColorFilter.CreateColorMatrix(
            [0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, -1 / edge, 0, 0, 0, shown * (1 + edge) / edge]);
        using var paint = new SKPaint { Shader = pattern, ColorFilter = redToAlpha, BlendMode = SKBlendMode.DstIn };
        canvas.DrawPaint(paint);
    }
}
