/*
 * Parses subtitle text once into timed entries, kept in file order, which are then scanned for the
 * moment asked for; text that matches no entry is skipped without an error.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Hexmoor.Engine;

/// <summary>Timed text in the usual .srt or .vtt form: "00:00:01,000 --> 00:00:03,500", then lines up to an empty one.</summary>
public sealed partial class Subtitles
{
    private readonly (double Start, double End, string Text)[] entries;

    private Subtitles((double Start, double End, string Text)[] entries) => this.entries = entries;

    public static Subtitles None { get; } = new([]);

    /// <summary>
    /// Line endings are unified first, because a leftover \r would count as text and let an entry
    /// run on past its empty line.
    /// </summary>
    public static Subtitles Parse(string text) => new(
    [
        .. Entry().Matches(text.ReplaceLineEndings("\n"))
            .Select(entry => (Seconds(entry.Groups["start"].Value), Seconds(entry.Groups["end"].Value), entry.Groups["text"].Value.Trim())),
    ]);

    public string At(double seconds)
    {
        foreach ((double start, double end, string text) in entries)
        {
            // The end is exclusive, and where entries overlap the first in the file wins.
            if (start <= seconds && seconds < end)
            {
                return text;
            }
        }

        return "";
    }

    /// <summary>
    /// Works with or without hours: "00:01:02,500" gives 1 * 60 + 2.5 = 62.5.
    /// </summary>
    private static double Seconds(string time) =>
        time.Replace(',', '.').Split(':').Aggregate(0.0, (total, part) => total * 60 + double.Parse(part, CultureInfo.InvariantCulture));

    [GeneratedRegex(@"(?<start>([0-9]+:){1,2}[0-9]+[.,][0-9]+) *--> *(?<end>([0-9]+:){1,2}[0-9]+[.,][0-9]+).*(?<text>(\n.+)*)")]
    private static partial Regex Entry();
}
