using System.Collections.Concurrent;
using SkiaSharp;

namespace Hexmoor.Engine;

/// <summary>Sets a paint up for drawing pictures.</summary>
public static class PaintExtensions
{
    // A tint that changes every frame would make a new filter each time; past this many the cache starts again.
    private const int MostMultipliersKept = 256;

    private static readonly ConcurrentDictionary<SKColor, SKColorFilter> Multipliers = new();

    /// <summary>Makes the paint multiply pictures by a colour. Plain fading takes the quick way, without a filter.</summary>
    public static SKPaint Tinted(this SKPaint paint, Color tint)
    {
        paint.ColorF = new SKColorF(1, 1, 1, Math.Clamp(tint.A, 0, 1));
        paint.ColorFilter = tint is { R: >= 1, G: >= 1, B: >= 1 } ? null : Multiplying((SKColor)new SKColorF(tint.R, tint.G, tint.B).Clamp());
        return paint;
    }

    /// <summary>The same few tints come back every frame, so each one's filter is made once. The filters are shared: never dispose one.</summary>
    private static SKColorFilter Multiplying(SKColor color)
    {
        if (Multipliers.Count > MostMultipliersKept)
        {
            Multipliers.Clear();
        }

        return Multipliers.GetOrAdd(color, static key => SKColorFilter.CreateBlendMode(key, SKBlendMode.Modulate));
    }
}
