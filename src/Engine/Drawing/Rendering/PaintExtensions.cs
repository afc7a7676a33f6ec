using System.Collections.Concurrent;
using SkiaSharp;

namespace Hexmoor.Engine;

/// <summary>Sets a paint up for drawing pictures.</summary>
public static class PaintExtensions
{
    // A tint that changes every frame would make a new filter each time; past this many the cache starts again.
    private const int MostMultipliersKept = 256;

    private static readonly ConcurrentDictionary<SKColor, SKColorFilter> Multipliers = new();

    private static readonly Dictionary<(SKColorFilter Outer, SKColorFilter Inner), SKColorFilter> Composed = [];

    /// <summary>
    /// A colour filter that every draw takes on after its own, while a tint recolours its object's draws one by one rather than
    /// through a layer (see <see cref="TintEffect"/>); null otherwise. Set and read on the game's thread only.
    /// </summary>
    internal static SKColorFilter? Recolour { get; set; }

    /// <summary>A draw's own filter followed by <see cref="Recolour"/>. The filters made are shared: never dispose one.</summary>
    internal static SKColorFilter? Recoloured(SKColorFilter? own)
    {
        if (Recolour is not { } outer || own is null)
        {
            return own ?? Recolour;
        }

        if (Composed.Count > MostMultipliersKept)
        {
            Composed.Clear();
        }

        var key = (outer, own);
        if (!Composed.TryGetValue(key, out var both))
        {
            Composed[key] = both = SKColorFilter.CreateCompose(outer, own);
        }

        return both;
    }

    /// <summary>Makes the paint multiply pictures by a colour. Plain fading takes the quick way, without a filter.</summary>
    public static SKPaint Tinted(this SKPaint paint, Color tint)
    {
        paint.ColorF = new SKColorF(1, 1, 1, Math.Clamp(tint.A, 0, 1));
        paint.ColorFilter = Recoloured(tint is { R: >= 1, G: >= 1, B: >= 1 } ? null : Multiplying((SKColor)new SKColorF(tint.R, tint.G, tint.B).Clamp()));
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
