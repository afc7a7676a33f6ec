/*
 * Sums the advance widths of a text's characters, each measured alone, so kerning between
 * neighbours does not count. Width walks the string by code point and asks the main typeface
 * first, then a fallback font for what that one lacks.
 */
using SkiaSharp;

namespace Hexmoor.ContentBuilder;

/// <summary>How wide a line of a picture's text is drawn, in the fonts of this machine, each character in the first that has it.</summary>
internal static class TextMeasure
{
    public static float Width(string text, string families, string weight, float size)
    {
        var style = new SKFontStyle(WeightOf(weight), (int)SKFontStyleWidth.Normal, SKFontStyleSlant.Upright);
        // Only the first family of a list counts, without its quotes: "'A B', serif" gives A B.
        var family = families.Split(',')[0].Trim().Trim('\'', '"');
        using var typeface = SKTypeface.FromFamilyName(family, style);
        using var main = new SKFont(typeface, size);
        var width = 0f;
        // A character outside the basic plane takes two chars, so the step is 2 there and its
        // second half is not read alone.
        for (var i = 0; i < text.Length; i += char.IsSurrogatePair(text, i) ? 2 : 1)
        {
            var code = char.ConvertToUtf32(text, i);
            var character = char.ConvertFromUtf32(code);
            if (main.ContainsGlyph(code))
            {
                width += main.MeasureText(character);
                continue;
            }

            // If no installed font has the character, the main typeface measures it after all.
            using var other = SKFontManager.Default.MatchCharacter(family, style, null, code);
            using var font = new SKFont(other ?? typeface, size);
            width += font.MeasureText(character);
        }

        return width;
    }

    /// <summary>
    /// A number passes through, so "600" gives 600; a word such as "normal" falls to the last case.
    /// </summary>
    private static int WeightOf(string weight) => weight switch
    {
        "bold" or "bolder" => (int)SKFontStyleWeight.Bold,
        _ when int.TryParse(weight, out var number) => number,
        _ => (int)SKFontStyleWeight.Normal,
    };
}
