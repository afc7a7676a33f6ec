using SkiaSharp;

namespace Hexmoor.Engine;

/// <summary>Finds the face for each character: the wanted families first, then a Japanese one, then whatever the system has.</summary>
internal sealed class FontChain
{
    private const string JapaneseFamily = "Noto Sans CJK JP";
    private const int FirstEmoji = 0x1F000;
    private const int LastEmoji = 0x1FAFF;

    private static readonly string[] emojiFamilies = ["Noto Color Emoji", "Segoe UI Emoji", "Apple Color Emoji"];
    private static readonly string[] languages = ["ja"];
    private static readonly Dictionary<(string, FontWeight, bool), FontChain> chains = [];

    private readonly Dictionary<int, FontFace> byCodePoint = [];
    private readonly Dictionary<string, FontFace?> byFamily = [];
    private readonly string[] families;
    private readonly FontWeight weight;
    private readonly bool italic;
    private readonly SKFontStyle style;

    private FontChain(string names, FontWeight weight, bool italic)
    {
        families = [.. names.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries), JapaneseFamily];
        this.weight = weight;
        this.italic = italic;
        style = new SKFontStyle((int)weight, (int)SKFontStyleWidth.Normal, italic ? SKFontStyleSlant.Italic : SKFontStyleSlant.Upright);
    }

    public static FontChain Of(string families, FontWeight weight, bool italic)
    {
        if (!chains.TryGetValue((families, weight, italic), out var chain))
        {
            chains[(families, weight, italic)] = chain = new FontChain(families, weight, italic);
        }

        return chain;
    }

    public FontFace FaceFor(int codePoint)
    {
        if (!byCodePoint.TryGetValue(codePoint, out var face))
        {
            byCodePoint[codePoint] = face = Search(codePoint);
        }

        return face;
    }

    private FontFace Search(int codePoint)
    {
        foreach (var family in codePoint is >= FirstEmoji and <= LastEmoji ? emojiFamilies : families)
        {
            if (Named(family) is { } face && face.Has(codePoint))
            {
                return face;
            }
        }

        var typeface = SKFontManager.Default.MatchCharacter(null, style, languages, codePoint) ?? SKTypeface.Default;
        if (byFamily.GetValueOrDefault(typeface.FamilyName) is { } known)
        {
            return known;
        }

        return byFamily[typeface.FamilyName] = new FontFace(typeface, weight, italic);
    }

    private FontFace? Named(string family)
    {
        if (!byFamily.TryGetValue(family, out var face))
        {
            var typeface = SKFontManager.Default.MatchFamily(family, style);
            byFamily[family] = face = typeface is null ? null : new FontFace(typeface, weight, italic);
        }

        return face;
    }
}
