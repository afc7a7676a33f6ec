using System.Globalization;
using System.Text;

namespace Hexmoor.Engine;

/// <summary>Reads the tags b, i, size and color. Anything else between angle brackets is plain text.</summary>
public static class RichText
{
    private const int LongestTag = 32;

    /// <summary>The text without its tags.</summary>
    public static string Strip(string text) => text.Contains('<') ? Parse(text, true, []) : text;

    /// <summary>Returns the plain text, and fills in the style and the place in the source of each of its characters.</summary>
    internal static string Parse(string text, bool readTags, List<CharacterStyle> styles)
    {
        // Counters parse a new text every frame: the builder and the open tags are kept for the next one.
        var plain = (builder ??= new StringBuilder()).Clear();
        var tags = openTags ??= new OpenTags();
        tags.Clear();
        for (var i = 0; i < text.Length; i++)
        {
            var length = readTags && text[i] == '<' ? text.AsSpan(i, Math.Min(LongestTag, text.Length - i)).IndexOf('>') : -1;
            if (length > 0 && tags.TryApply(text.AsSpan(i + 1, length - 1)))
            {
                i += length;
            }
            else if (text[i] != '\r')
            {
                plain.Append(text[i]);
                styles.Add(tags.StyleAt(i));
            }
        }

        return plain.Length == text.Length ? text : plain.ToString();
    }

    [ThreadStatic]
    private static StringBuilder? builder;

    [ThreadStatic]
    private static OpenTags? openTags;

    private sealed class OpenTags
    {
        private readonly Stack<float> sizes = [];
        private readonly Stack<Color?> colors = [];
        private int bold;
        private int italic;

        public CharacterStyle StyleAt(int index) =>
            new(index, bold > 0, italic > 0, sizes.TryPeek(out var size) ? size : 0, colors.TryPeek(out var color) ? color : null);

        public void Clear()
        {
            sizes.Clear();
            colors.Clear();
            (bold, italic) = (0, 0);
        }

        public bool TryApply(ReadOnlySpan<char> tag)
        {
            var equals = tag.IndexOf('=');
            ReadOnlySpan<char> value = equals < 0 ? default : tag[(equals + 1)..].Trim("\"' ");
            switch (equals < 0 ? tag : tag[..(equals + 1)])
            {
                case "b" or "/b":
                    bold = Math.Max(0, bold + (tag[0] == '/' ? -1 : 1));
                    return true;
                case "i" or "/i":
                    italic = Math.Max(0, italic + (tag[0] == '/' ? -1 : 1));
                    return true;
                case "size=":
                    sizes.Push(float.TryParse(value, CultureInfo.InvariantCulture, out var size) && float.IsFinite(size) ? size : 0);
                    return true;
                case "color=":
                    colors.Push(Color.TryParse(value, out var color) ? color : null);
                    return true;
                case "/size":
                    sizes.TryPop(out _);
                    return true;
                case "/color":
                    colors.TryPop(out _);
                    return true;
                default:
                    return false;
            }
        }
    }
}
