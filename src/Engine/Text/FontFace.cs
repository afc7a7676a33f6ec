using HarfBuzzSharp;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Hexmoor.Engine;

/// <summary>One font file, ready to shape and to draw. Faces live as long as the process.</summary>
internal sealed class FontFace
{
    public const int UnitsPerEm = 2048;

    private const float FakeItalicSkew = -0.2f;
    private const int Hiragana = 0x3042;

    // Without ligatures every letter stays a glyph of its own, which effects and carets count on. Figures stand as tall as capitals:
    // a title face's old-style ones sink to the lowercase, so that a 1 reads as an I and a 0 as an o on clocks, counts and ranks.
    // Each figure is as wide as every other, so that counts stacked in a column line up digit under digit and a running clock or
    // score does not shuffle sideways as it changes.
    private static readonly Feature[] features = [Feature.Parse("-liga"), Feature.Parse("-clig"), Feature.Parse("+lnum"), Feature.Parse("+tnum")];
    private static readonly Dictionary<(string, int, bool), Font> shapers = [];

    private readonly Font shaper;
    private readonly SKFont font;

    public FontFace(SKTypeface typeface, FontWeight weight, bool italic)
    {
        shaper = ShaperOf(typeface);
        font = new SKFont(typeface)
        {
            Subpixel = true,
            LinearMetrics = true,
            BaselineSnap = false,
            Hinting = SKFontHinting.None,
            Edging = SKFontEdging.Antialias,
        };
        IsJapanese = font.ContainsGlyph(Hiragana);
        font.Embolden = weight >= FontWeight.Bold && typeface.FontWeight < (int)FontWeight.SemiBold;
        font.SkewX = italic && !typeface.IsItalic ? FakeItalicSkew : 0;
    }

    /// <summary>Whether the face is made for Japanese: it has kana.</summary>
    public bool IsJapanese { get; }

    public bool Has(int codePoint) => font.ContainsGlyph(codePoint);

    /// <summary>How far the face moves the pen for a character on its own, in ems; 0 when it lacks the character.</summary>
    public float AdvanceOf(int codePoint) =>
        shaper.TryGetGlyph((uint)codePoint, out var glyph) ? (float)shaper.GetHorizontalGlyphAdvance(glyph) / UnitsPerEm : 0;

    public void Shape(HarfBuzzSharp.Buffer buffer) => shaper.Shape(buffer, features);

    /// <summary>Where a glyph's ink lies about its pen position at a size, y downward as the drawing font has it.</summary>
    public SKRect InkOf(ushort id, float size)
    {
        var bounds = new SKRect[1];
        AtSize(size).GetGlyphWidths([id], null, bounds);
        return bounds[0];
    }

    /// <summary>The one shared drawing font, set to a size; without <paramref name="subpixel"/>, glyphs are placed on whole pixels.</summary>
    public SKFont AtSize(float size, bool subpixel = true)
    {
        (font.Size, font.Subpixel) = (size, subpixel);
        return font;
    }

    private static Font ShaperOf(SKTypeface typeface)
    {
        var key = (typeface.FamilyName, typeface.FontWeight, typeface.IsItalic);
        if (shapers.TryGetValue(key, out var known))
        {
            return known;
        }

        using var blob = typeface.OpenStream(out var fontIndex)?.ToHarfBuzzBlob() ?? Blob.Empty;
        using var face = new Face(blob, fontIndex);
        var shaper = new Font(face);
        shaper.SetScale(UnitsPerEm, UnitsPerEm);
        shaper.SetFunctionsOpenType();
        return shapers[key] = shaper;
    }
}
