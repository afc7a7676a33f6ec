using UI;

namespace MIRLAK.Common;

// The rules of Japanese typesetting. None of them ever empties a line, or the same text would be laid out again without end.
public static partial class MessageUtility
{
    private const string prohibitionStartCharas =
        ",)]｝、〕〉》」』】〙〗〟’”｠»ゝゞーァィゥェォッャュョヮヵヶぁぃぅぇぉっゃゅょゎゕゖㇰㇱㇲㇳㇴㇵㇶㇷㇸㇹㇷ゚ㇺㇻㇼㇽㇾㇿ々〻‐゠–〜～?!‼⁇⁈⁉・:;/。.！？，；）";

    private const string prohibitionEndCharas = "([｛〔〈《「『【〘〖〝‘“｟«（";
    private const string numbers = "0123456789,./";
    private const char IdeographicSpace = '\u3000';

    /// <summary>Appends the lines of a text, markers and line feeds included, broken by the rules.</summary>
    public static void SetTextLine(string msg, List<string> newMsg, TextSettings settings)
    {
        newMsg.AddRange(LayOutLines(msg, settings));
        while (ApplyFirstRule(newMsg) is { } changed)
        {
            // The rest is measured inside the markers that are open before it, but does not keep them.
            var openings = Openings(GetActiveTags(string.Concat(newMsg[..changed])));
            var rest = LayOutLines(openings + string.Concat(newMsg[changed..]), settings);
            if (rest.Count > 0 && rest[0].StartsWith(openings, StringComparison.Ordinal))
            {
                rest[0] = rest[0][openings.Length..];
            }

            newMsg.RemoveRange(changed, newMsg.Count - changed);
            newMsg.AddRange(rest.Where(line => line != ""));
        }
    }

    private static List<int> LineStarts(string plain, TextSettings settings) =>
        [.. new TextLayout(plain, settings).Lines.Select((line, index) => index == 0 ? 0 : line.StartIndex)];

    private static List<string> LayOutLines(string text, TextSettings settings)
    {
        List<ImageData> images = [];
        List<ShakeData> shakes = [];
        var plain = EmojiText.ParseText(text, images, shakes);
        var starts = LineStarts(plain, settings);
        var full = RevertFullText(plain, starts, images, shakes);
        return [.. starts.Zip([.. starts.Skip(1), full.Length], (start, end) => full[start..end]).Where(line => line != "")];
    }

    /// <summary>Mends the first break that is against a rule. Returns the line from which the text must be laid out again.</summary>
    private static int? ApplyFirstRule(List<string> lines)
    {
        for (var k = 0; k < lines.Count; k++)
        {
            if (ApplyEndRule(lines, k) | ApplyNumberRule(lines, k))
            {
                return k + 1;
            }

            if (k > 0 && (ApplyStartRule(lines, k) | DropIndent(lines, k)))
            {
                return k;
            }
        }

        return null;
    }

    private static bool ApplyEndRule(List<string> lines, int k)
    {
        var kept = lines[k].AsSpan().TrimEnd(prohibitionEndCharas).Length;
        return MoveTail(lines, k, Math.Max(1, kept));
    }

    private static bool ApplyNumberRule(List<string> lines, int k) =>
        lines.ElementAtOrDefault(k + 1) is [var next, ..] && numbers.Contains(next)
        && MoveTail(lines, k, lines[k].AsSpan().TrimEnd(numbers).Length);

    private static bool ApplyStartRule(List<string> lines, int k)
    {
        var above = lines[k - 1];
        var kept = above.Length;
        while (kept > 0 && above[kept - 1] != '\n' && MayNotStartLine(above[kept..] + lines[k]))
        {
            kept = above[kept - 1] == '>' ? above.LastIndexOf('<', kept - 1) - 1 : kept - 1;
            kept = SafeCut(above, kept);
        }

        return MoveTail(lines, k - 1, kept);
    }

    private static bool MayNotStartLine(string line) =>
        line is [var first, ..] && prohibitionStartCharas.Contains(first) && !line.StartsWith(Ellipsis, StringComparison.Ordinal);

    private static bool DropIndent(List<string> lines, int k)
    {
        var length = lines[k].Length;
        lines[k] = lines[k].TrimStart(IdeographicSpace);
        return lines[k].Length < length;
    }

    /// <summary>Moves all but the first characters of a line to the next one, unless nothing would be left to see.</summary>
    private static bool MoveTail(List<string> lines, int k, int kept)
    {
        var line = lines[k];
        if (kept >= line.Length || !TakesPlace(line[..kept]))
        {
            return false;
        }

        if (k + 1 == lines.Count)
        {
            lines.Add("");
        }

        (lines[k], lines[k + 1]) = (line[..kept], line[kept..] + lines[k + 1]);
        return true;
    }

    /// <summary>The nearest position, at or before this one, that splits neither a marker nor a character.</summary>
    private static int SafeCut(string text, int position)
    {
        if (position <= 0)
        {
            return 0;
        }

        var split = Marker().Matches(text).FirstOrDefault(marker => marker.Index < position && position < marker.Index + marker.Length);
        return split?.Index ?? (char.IsHighSurrogate(text[position - 1]) ? position - 1 : position);
    }
}
