using SkiaSharp;

namespace Hexmoor.Engine;

/// <summary>Colour transforms of four rows (red, green, blue, alpha) by five columns (the same, and a constant).</summary>
internal static class ColorMatrices
{
    private const int Columns = 5;

    public static readonly float[] Identity = [1, 0, 0, 0, 0, 0, 1, 0, 0, 0, 0, 0, 1, 0, 0, 0, 0, 0, 1, 0];
    public static readonly float[] White = [0, 0, 0, 0, 1, 0, 0, 0, 0, 1, 0, 0, 0, 0, 1, 0, 0, 0, 1, 0];
    public static readonly float[] Grayscale = Toned(0, 0, 0);
    public static readonly float[] Sepia = Toned(0.16f, 0.02f, -0.16f);

    public static float[] Blend(float[] matrix, float amount) => [.. Identity.Zip(matrix, (from, to) => float.Lerp(from, to, amount))];

    public static SKColorFilter Filter(float[] matrix, Color tint)
    {
        float[] channels = [tint.R, tint.G, tint.B, tint.A];
        return SKColorFilter.CreateColorMatrix([.. matrix.Select((value, index) => value * channels[index / Columns])]);
    }

    // The brightness of each pixel, leaning toward a colour.
    private static float[] Toned(float red, float green, float blue) => [.. Row(red), .. Row(green), .. Row(blue), 0, 0, 0, 1, 0];

    private static float[] Row(float lean) => [0.299f * (1 + lean), 0.587f * (1 + lean), 0.114f * (1 + lean), 0, lean / 4];
}
