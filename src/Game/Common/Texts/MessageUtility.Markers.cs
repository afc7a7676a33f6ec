using System.Text;
using System.Text.RegularExpressions;
using UI;

namespace MIRLAK.Common;

public static partial class MessageUtility
{
    private const string ShakeOpening = "<shake>";
    private const string ShakeClosing = "</shake>";

    /// <summary>The markers still open at the end of the text, oldest first. A closing marker closes the newest, whatever its kind.</summary>
    public static List<Tag> GetActiveTags(string text)
    {
        List<Tag> open = [];
        foreach (Match marker in Marker().Matches(text))
        {
            if (marker.Groups["opens"] is { Success: true } kind)
            {
                open.Add(new Tag(marker.Value, $"</{kind.Value}>"));
            }
            else if (marker.Groups["closes"].Success && open.Count > 0)
            {
                open.RemoveAt(open.Count - 1);
            }
        }

        return open;
    }

    /// <summary>Puts back what <see cref="EmojiText.ParseText"/> took out, also into a text cut since, and moves the line starts along.</summary>
    public static string RevertFullText(string text, List<int> lineStarts, List<ImageData> images, List<ShakeData> shakes)
    {
        var full = new StringBuilder();
        for (var position = 0; position <= text.Length; position++)
        {
            foreach (var shake in shakes.Where(shake => shake.startTextIndex < text.Length))
            {
                Write(shake.startTextIndex == position ? ShakeOpening : "", 0);
                Write(Math.Min(shake.endTextIndex, text.Length) == position ? ShakeClosing : "", 0);
            }

            if (position < text.Length)
            {
                Write(images.Find(image => image.textIndex == position)?.originalText ?? text[position].ToString(), 1);
            }
        }

        return full.ToString();

        void Write(string piece, int replaced)
        {
            FixStartIndex(lineStarts, full.Length, piece.Length - replaced);
            full.Append(piece);
        }
    }

    public static void FixStartIndex(List<int> lineStarts, int currentIndex, int addIndex)
    {
        for (var i = 0; i < lineStarts.Count; i++)
        {
            lineStarts[i] += lineStarts[i] > currentIndex ? addIndex : 0;
        }
    }

    private static string Openings(List<Tag> open) => string.Concat(open.Select(tag => tag.tagText));

    private static string Closings(List<Tag> open) => string.Concat(open.Select(tag => tag.closeTag).Reverse());

    /// <summary>Whether there is more than markers that take no place.</summary>
    private static bool TakesPlace(string text) => Marker().Replace(text, marker => marker.Groups["image"].Value) != "";

    [GeneratedRegex("<(?:(?<opens>i|b|shake)|(?<opens>size|color)[^>]*|(?<image>img)[^>]*|/(?<closes>i|b|size|color|shake))>")]
    private static partial Regex Marker();

    /// <summary>An open marker as it was written, and the marker that closes it.</summary>
    public sealed record Tag(string tagText, string closeTag);
}
