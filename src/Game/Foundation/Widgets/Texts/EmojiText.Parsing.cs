using System.Text;
using System.Text.RegularExpressions;

namespace UI;

public partial class EmojiText
{
    private const string ImageTagStart = "<img";
    private const string ShakeTag = "<shake>";
    private const string ShakeEndTag = "</shake>";

    /// <summary>Returns the displayed text, and refills both lists from the tags. A range that is never closed does not shake.</summary>
    public static string ParseText(string? _text, List<ImageData> images, List<ShakeData> shakes)
    {
        images.Clear();
        shakes.Clear();
        var displayed = new StringBuilder();
        var (bShake, shakeStart) = (false, 0);
        for (var index = 0; index < _text?.Length; index++)
        {
            var (character, wasShaking) = (_text[index], bShake);
            ImageData? image = null;
            ParseTag(_text, ref index, ref image, ref bShake);
            if (image is not null)
            {
                image.textIndex = displayed.Length;
                images.Add(image);
                displayed.Append(Space);
            }
            else if (bShake == wasShaking)
            {
                // Of a shake tag that changes nothing, this leaves the opening bracket.
                displayed.Append(character);
            }
            else if (bShake)
            {
                shakeStart = displayed.Length;
            }
            else
            {
                shakes.Add(new ShakeData(shakeStart, displayed.Length));
            }
        }

        return displayed.ToString();
    }

    /// <summary>Reads the tag at the index, if there is one, and moves the index onto its closing bracket.</summary>
    public static bool ParseTag(string _text, ref int index, ref ImageData? image, ref bool bShake)
    {
        var rest = _text.AsSpan(index);
        if (rest.StartsWith(ImageTagStart))
        {
            var length = rest.IndexOf('>') is >= 0 and var end ? end : rest.Length;
            var content = rest[1..length].ToString();
            image ??= new ImageData();
            image.generalImageId = regImg().Match(content) is { Success: true } match ? match.Groups["image_id"].Value : image.generalImageId;
            image.originalText = $"<{content}>";
            image.isValid = true;
            index += length;
            return true;
        }

        if (!rest.StartsWith(ShakeTag) && !rest.StartsWith(ShakeEndTag))
        {
            return false;
        }

        bShake = rest.StartsWith(ShakeTag);
        index += rest.IndexOf('>');
        return true;
    }

    [GeneratedRegex(@".*id=(?<image_id>\S+)")]
    private static partial Regex regImg();
}
