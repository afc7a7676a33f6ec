using UI;

namespace MIRLAK.Common;

public static partial class MessageUtility
{
    private const string Ellipsis = "...";

    public static List<string> GetNewPageMessage(IEnumerable<string> messages, Label? label, float textSize_x, float textSize_y, int lineCount) =>
        [.. messages.SelectMany(message => GetNewPageMessage(message, label, textSize_x, textSize_y, lineCount))];

    /// <summary>
    /// Splits a message into pages whose lines all end with a line feed, and so leaves the label's own wrapping off.
    /// Markers that are open at a page's end are closed there and opened again on the next.
    /// </summary>
    public static List<string> GetNewPageMessage(string message, Label? label, float textSize_x, float textSize_y, int lineCount)
    {
        if (label == null)
        {
            return [message];
        }

        label.Wrap = false;
        return Paginate(message, label.SettingsFor(new Vector2(textSize_x, textSize_y)), lineCount);
    }

    /// <summary>The message and the tail if they fit the lines; otherwise as much of the message as fits before "..." and the tail.</summary>
    /// <remarks>
    /// The lines are counted as if the label wrapped, so that a label kept to one line is cut too.
    /// With <paramref name="bProhibition"/>, the line-break rules are first written into the message as line feeds.
    /// </remarks>
    public static string GetEllipsis(
        string message, Label label, float textSize_x, float textSize_y, int lineCount, bool bProhibition = false, string lastString = "")
    {
        var settings = label.SettingsFor(new Vector2(textSize_x, textSize_y)) with { Wrap = true };
        lineCount = Math.Max(1, lineCount);
        if (bProhibition)
        {
            message = WithoutEnding(string.Concat(Paginate(message, settings, lineCount + 1)), "\n");
        }

        var starts = StartsOf(message + lastString);
        if (starts.Count <= lineCount)
        {
            return message + lastString;
        }

        List<ImageData> images = [];
        List<ShakeData> shakes = [];
        var source = EmojiText.ParseText(message, images, shakes);
        for (var cut = Math.Min(starts[lineCount], source.Length - 1); ; cut--)
        {
            cut = SafeCut(source, cut);
            var kept = RevertFullText(source[..cut], [], images, shakes);
            var candidate = kept + Closings(GetActiveTags(source[..cut])) + Ellipsis + lastString;
            if (cut == 0 || StartsOf(candidate).Count <= lineCount)
            {
                return candidate;
            }
        }

        List<int> StartsOf(string text) => LineStarts(EmojiText.ParseText(text, [], []), settings);
    }

    private static List<string> Paginate(string message, TextSettings settings, int lineCount)
    {
        List<string> pages = [];
        while (true)
        {
            List<string> lines = [];
            SetTextLine(message, lines, settings with { Wrap = true });
            var shown = Math.Min(lines.Count, Math.Max(1, lineCount));
            var page = string.Concat(lines[..shown].Select(line => line.EndsWith('\n') ? line : line + "\n"));
            var open = GetActiveTags(page);
            pages.Add(page + Closings(open));

            var rest = string.Concat(lines[shown..]);
            if (!TakesPlace(rest))
            {
                return pages;
            }

            message = Openings(open) + rest;
        }
    }
}
