using System.Globalization;
using System.Text;
using SkiaSharp;

namespace Hexmoor.Engine;

/// <summary>Finds the face for each character: the wanted families first, then a Japanese one, then whatever the system has.</summary>
internal sealed class FontChain
{
    private const string JapaneseFamily = "Noto Sans CJK JP";
    private const int FirstEmoji = 0x1F000;
    private const int LastEmoji = 0x1FAFF;

    // A mark that a Japanese face sets at least this wide, in ems, takes a square of its own as Japanese sets it.
    private const float FullWidth = 0.9f;

    private static readonly string[] emojiFamilies = ["Noto Color Emoji", "Segoe UI Emoji", "Apple Color Emoji"];
    private static readonly string[] languages = ["ja"];
    private static readonly Dictionary<(string, FontWeight, bool), FontChain> chains = [];

    private readonly Dictionary<int, FontFace> byCodePoint = [];
    private readonly Dictionary<int, FontFace> inJapaneseByCodePoint = [];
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

    /// <summary>
    /// The face for a character of a Japanese text. A mark that the wanted face and a Japanese one both have, but that Japanese sets in
    /// a square of its own (an ellipsis centred on the line, a long dash, a reference mark), comes from the Japanese face; letters,
    /// figures and all else come as <see cref="FaceFor"/> has them.
    /// </summary>
    public FontFace FaceInJapaneseFor(int codePoint)
    {
        if (!inJapaneseByCodePoint.TryGetValue(codePoint, out var face))
        {
            inJapaneseByCodePoint[codePoint] = face = SearchInJapanese(codePoint);
        }

        return face;
    }

    private static bool IsMark(int codePoint) => Rune.GetUnicodeCategory(new Rune(codePoint)) is UnicodeCategory.ConnectorPunctuation
        or UnicodeCategory.DashPunctuation or UnicodeCategory.OpenPunctuation or UnicodeCategory.ClosePunctuation
        or UnicodeCategory.InitialQuotePunctuation or UnicodeCategory.FinalQuotePunctuation or UnicodeCategory.OtherPunctuation
        or UnicodeCategory.MathSymbol or UnicodeCategory.CurrencySymbol or UnicodeCategory.ModifierSymbol or UnicodeCategory.OtherSymbol;

    private FontFace SearchInJapanese(int codePoint)
    {
        var face = FaceFor(codePoint);
        if (face.IsJapanese || codePoint is >= FirstEmoji and <= LastEmoji || !IsMark(codePoint))
        {
            return face;
        }

        foreach (var family in families)
        {
            if (Named(family) is { IsJapanese: true } japanese && japanese.Has(codePoint))
            {
                return japanese.AdvanceOf(codePoint) >= FullWidth ? japanese : face;
            }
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
