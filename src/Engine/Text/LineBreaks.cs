namespace Hexmoor.Engine;

/// <summary>Where a line may end: after spaces and hyphens, and between Japanese characters unless their rules forbid it.</summary>
internal static class LineBreaks
{
    private const string NeverStarts =
        ",.)]}!?:;%、。，．・：；！？）］｝〕〉》」』】〙〗〟｠’”»‼⁇⁈⁉゠‐〻ゝゞヽヾーァィゥェォッャュョヮヵヶぁぃぅぇぉっゃゅょゎゕゖ"
        + "ㇰㇱㇲㇳㇴㇵㇶㇷㇸㇹㇺㇻㇼㇽㇾㇿ々〜～…‥♪｡､｣･ｰｧｨｩｪｫｬｭｮｯ";

    private const string NeverEnds = "([{（［｛〔〈《「『【〘〖〝｟‘“«｢";

    /// <summary>Closing marks whose ink fills only the first half of their em, so that at a line's end they may take half of it.</summary>
    private const string HalfAtEnd = "、。，．）］｝〕〉》」』】〙〗〟";

    private const char NoBreakSpace = '\u00A0';

    public static bool IsSpace(char c) => c is ' ' or '\t' or '\u3000' or '\u200B';

    public static bool IsAllowed(char before, char after)
    {
        if (IsSpace(after) || before == NoBreakSpace || after == NoBreakSpace || char.IsLowSurrogate(after))
        {
            return false;
        }

        if (IsSpace(before))
        {
            return true;
        }

        if (NeverStarts.Contains(after) || NeverEnds.Contains(before))
        {
            return false;
        }

        return IsWide(before) || IsWide(after) || (before is '-' or '–' or '—' && char.IsLetter(after));
    }

    /// <summary>Whether a closing mark may end a line with half of its advance, rather than be pushed to the next line.</summary>
    public static bool TakesHalfAtEnd(char c) => HalfAtEnd.Contains(c);

    /// <summary>
    /// Where to cut a run that has no allowed break and is wider than the line, which must overflow at <paramref name="overflow"/>:
    /// Japanese is cut as late as the rules on line starts and ends allow, anything else right there.
    /// </summary>
    public static int CutOfUnbroken(string text, int start, int overflow)
    {
        if (!IsWide(text[overflow]) && !IsWide(text[overflow - 1]))
        {
            return overflow;
        }

        for (var cut = overflow; cut > start; cut--)
        {
            var (before, after) = (text[cut - 1], text[cut]);
            if (!NeverStarts.Contains(after) && !NeverEnds.Contains(before) && !char.IsLowSurrogate(after) && !IsSpace(after))
            {
                return cut;
            }
        }

        return overflow;
    }

    private static bool IsWide(char c) =>
        c is (>= '\u2E80' and <= '\uDFFF') or (>= '\uF900' and <= '\uFAFF') or (>= '\uFF00' and <= '\uFFEF') or TextLayout.Placeholder;
}
