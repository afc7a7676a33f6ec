using System.Collections.Concurrent;
using SkiaSharp;

namespace Hexmoor.Engine;

/// <summary>The soft edges of shadows and glows, made once for each strength instead of once a frame.</summary>
internal static class BlurMasks
{
    // An animated blur makes a new strength each frame; past this many the cache starts again.
    private const int MostKept = 256;

    private static readonly ConcurrentDictionary<float, SKMaskFilter> Masks = new();

    /// <summary>None for a sharp edge. The mask is shared: never dispose it.</summary>
    public static SKMaskFilter? Of(float sigma)
    {
        if (sigma <= 0)
        {
            return null;
        }

        if (Masks.Count > MostKept)
        {
            Masks.Clear();
        }

        return Masks.GetOrAdd(sigma, static strength => SKMaskFilter.CreateBlur(SKBlurStyle.Normal, strength));
    }
}
