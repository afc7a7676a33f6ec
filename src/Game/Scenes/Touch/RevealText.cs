using System.Text;
using System.Text.RegularExpressions;

namespace MIRLAK.SceneTouch.UI;

/// <summary>A page partly typed out. The rest stays in the text, transparent, so that lines never wrap anew as it grows.</summary>
public static partial class RevealText
{
    public static int CalcMessageLength(string page) => Tag().Replace(page, "").Length;

    /// <summary>Reveals one character more than <paramref name="count"/>.</summary>
    public static string CreateDrawMessage(string page, int count)
    {
        var shown = new StringBuilder();
        var rest = new StringBuilder();
        List<string> openTags = [];
        var passed = 0;
        foreach (var token in Token().Matches(page).Select(match => match.Value))
        {
            var isTag = token.Length > 1;
            if (passed > count)
            {
                rest.Append(!isTag || token.Contains("img") ? token : "");
                continue;
            }

            shown.Append(token);
            if (!isTag)
            {
                passed++;
            }
            else if (token.StartsWith("</"))
            {
                openTags.Remove(GetTagName(token));
            }
            else
            {
                openTags.Add(GetTagName(token));
            }
        }

        shown.AppendJoin("", openTags.Select(name => $"</{name}>").Where(page.Contains).Reverse());
        return rest.Length == 0 ? shown.ToString() : $"{shown}<color=#00000000>{rest}</color>";
    }

    private static string GetTagName(string tag) => tag.TrimStart('<', '/').TrimEnd('>').Split('=')[0];

    [GeneratedRegex("<[^>]*>")]
    private static partial Regex Tag();

    [GeneratedRegex("<[^>]*>|.", RegexOptions.Singleline)]
    private static partial Regex Token();
}
