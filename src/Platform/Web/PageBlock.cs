using System.Net;
using System.Text.RegularExpressions;

namespace Hexmoor.Platform;

/// <summary>A heading, paragraph or link of a simple web page, as plain text.</summary>
/// <param name="Tag">The element that it came from, in lower case.</param>
/// <param name="Link">Where its first link leads; empty without one.</param>
public sealed partial record PageBlock(string Tag, string Text, string Link)
{
    [GeneratedRegex(@"<(?<tag>h[1-6]|p|li)\b[^>]*>(?<inner>.*?)</\k<tag>>", RegexOptions.IgnoreCase | RegexOptions.Singleline)]
    private static partial Regex Element { get; }

    [GeneratedRegex("<a\\s[^>]*href=\"(?<href>[^\"]*)\"", RegexOptions.IgnoreCase)]
    private static partial Regex Anchor { get; }

    [GeneratedRegex("<[^>]*>")]
    private static partial Regex Markup { get; }

    [GeneratedRegex(@"[ \t\r\n]+")]
    private static partial Regex Blanks { get; }

    public static IEnumerable<PageBlock> Read(string html) =>
        from element in Element.Matches(html)
        let inner = element.Groups["inner"].Value
        select new PageBlock(
            element.Groups["tag"].Value.ToLowerInvariant(),
            WebUtility.HtmlDecode(Blanks.Replace(Markup.Replace(inner, ""), " ").Trim()),
            WebUtility.HtmlDecode(Anchor.Match(inner).Groups["href"].Value));
}
