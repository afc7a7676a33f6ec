using System.Globalization;
using System.Net;
using System.Text.RegularExpressions;

namespace Hexmoor.ContentBuilder;

/// <summary>
/// Makes the server's web pages from *.pages files. "[name]" starts a page; its first line is the title, "## " starts a heading,
/// "=> address text" is a link, and any other line is a paragraph. "{season}" or "{season+20d}" in a line is a day of the season that
/// the server is playing, which it writes out when it serves the page.
/// </summary>
internal sealed partial class WebPagesStep : ContentStep
{
    private const string HeadingMark = "## ";
    private const string LinkMark = "=>";

    public override void Plan(BuildPlan plan) => plan.ForEach(".pages", file =>
    {
        var frame = plan.Sources.Resolve("web/frame.html", file, file.At()).Text;
        foreach (var (name, at, lines) in Read(file))
        {
            foreach (var language in Enum.GetValues<Language>())
            {
                plan.Add(Target.Server($"web/{language}/{name}.html"), at, Render(frame, lines, language, at));
            }
        }
    });

    private static List<(string Name, Location At, List<string> Lines)> Read(SourceFile file)
    {
        var pages = new List<(string, Location, List<string> Lines)>();
        foreach (var (line, at) in file.Lines.Where(line => line.Text.Length > 0))
        {
            if (line is ['[', .. var name, ']'])
            {
                pages.Add((name, at, []));
            }
            else
            {
                (pages.LastOrDefault().Lines ?? throw at.Error("Name the page first, as in [terms].")).Add(line);
            }
        }

        return pages;
    }

    private static string Render(string frame, List<string> lines, Language language, Location at)
    {
        string Text(string line) => SeasonDay().Replace(WebUtility.HtmlEncode(Bilingual.Pick(line, language)), day =>
            $"{{season:{(long)TimeSpan.FromDays(day.Groups["days"].Success ? int.Parse(day.Groups["days"].Value, CultureInfo.InvariantCulture) : 0).TotalSeconds}}}");

        var title = Text(lines.FirstOrDefault() ?? throw at.Error("The page has no title."));
        var blocks = lines.Skip(1).Select(line => line.Split(' ', 3) switch
        {
            [LinkMark, var address, var text] => $"<p><a href=\"{WebUtility.HtmlEncode(address)}\">{Text(text)}</a></p>",
            _ when line.StartsWith(HeadingMark, StringComparison.Ordinal) => $"<h2>{Text(line[HeadingMark.Length..])}</h2>",
            _ => $"<p>{Text(line)}</p>",
        });
        return frame
            .Replace("{language}", language == Language.Japanese ? "ja" : "en")
            .Replace("{title}", title)
            .Replace("{body}", string.Join('\n', blocks));
    }

    [GeneratedRegex(@"\{season(?:(?<days>[+-]\d+)d)?\}")]
    private static partial Regex SeasonDay();
}
