namespace Hexmoor.Engine;

/// <summary>Where a line may end: after spaces and hyphens, and between Japanese characters unless their rules forbid it.</summary>
internal static class LineBreaks
{
    private const string NeverStarts =
        ",.)]}!?:;%、。，．・：；！？）］｝〕〉》」』】〙〗’”ゝゞヽヾーァィゥェォッャュョヮヵヶぁぃぅぇぉっゃゅょゎゕゖ々〜～…‥♪";

    private const string NeverEnds = "([{（［｛〔〈《「『【〘〖‘“";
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

    private static bool IsWide(char c) =>
        c is (>= '\u2E80' and <= '\uDFFF') or (>= '\uF900' and <= '\uFAFF') or (>= '\uFF00' and <= '\uFFEF') or TextLayout.Placeholder;
}
