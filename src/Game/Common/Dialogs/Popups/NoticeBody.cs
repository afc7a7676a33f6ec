using System.Globalization;

namespace MIRLAK.Modal;

/// <summary>Cuts the body of a notice into its pictures and into texts short enough for one label.</summary>
public static class NoticeBody
{
    private const float imageDefaultWidth = 100;
    private const float imageDefaultHeight = 100;

    /// <summary>From this length on, a text ends at the next white space.</summary>
    private const int textStringRimit = 10000;

    private const int CompellinglyLineStringCount = 12000;

    public abstract record Block;

    public sealed record Text(string Message) : Block;

    public sealed record Picture(string Path, float Width, float Height, string Url) : Block;

    public static IEnumerable<Block> Split(string message)
    {
        var start = 0;
        for (var i = 0; i < message.Length; i++)
        {
            // A '<' that is never closed is ordinary text.
            if (message[i] == '<' && message.IndexOf('>', i) is >= 0 and var close)
            {
                if (ReadPicture(message[i..(close + 1)]) is { } picture)
                {
                    if (i > start)
                    {
                        yield return new Text(message[start..i]);
                    }

                    yield return picture;
                    start = close + 1;
                }

                i = close;
            }
            else if (EndsBlock(i - start + 1, message[i]))
            {
                yield return new Text(message[start..(i + 1)]);
                start = i + 1;
            }
        }

        if (start < message.Length)
        {
            yield return new Text(message[start..]);
        }
    }

    private static bool EndsBlock(int length, char last) =>
        length >= CompellinglyLineStringCount || (length >= textStringRimit && char.IsWhiteSpace(last));

    private static Picture? ReadPicture(string tag)
    {
        var nameEnd = tag.Contains(' ') ? tag.IndexOf(' ') : tag.IndexOf('\u00A0');
        return nameEnd > 0 && tag[1..nameEnd] == "img"
            ? new(Value(tag, "src="), Length(tag, "width=", imageDefaultWidth), Length(tag, "height=", imageDefaultHeight), Value(tag, "url="))
            : null;
    }

    private static float Length(string tag, string attribute, float fallback) =>
        int.TryParse(Value(tag, attribute), CultureInfo.InvariantCulture, out var length) ? length : fallback;

    // The quote is part of what is looked for, so that "width=" in a link's query is not taken for the attribute.
    private static string Value(string tag, string attribute) =>
        tag.Split(attribute + '"', 2) is [_, var rest] && rest.Split('"', 2) is [var value, _] ? value : "";
}
