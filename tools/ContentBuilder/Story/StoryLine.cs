using System.Text.RegularExpressions;

namespace Hexmoor.ContentBuilder.Story;

/// <summary>A line of a story's source, with the lines indented under it.</summary>
internal sealed partial class StoryLine(string text, Location at, int indent)
{
    public string Text { get; private set; } = text;

    public Location At { get; } = at;

    public List<StoryLine> Children { get; } = [];

    public string Keyword => Text.Split(' ', 2)[0];

    public string Rest => Text[Keyword.Length..].Trim();

    private int Indent { get; } = indent;

    /// <summary>Splits at spaces, except between double quotes, which are dropped.</summary>
    public static List<string> Words(string text) => [.. Word().Matches(text).Select(match => match.Value.Replace("\"", ""))];

    /// <summary>The outermost lines. One that starts with "//" continues the line before it.</summary>
    public static List<StoryLine> ReadAll(IEnumerable<(string Text, Location At)> source)
    {
        var root = new StoryLine("", default, -1);
        var open = new Stack<StoryLine>([root]);
        foreach (var (raw, at) in source)
        {
            var line = new StoryLine(raw.Trim(), at, raw.Length - raw.TrimStart().Length);
            if (line.Text is "" or ['#', ..])
            {
                continue;
            }

            if (line.Text.StartsWith("//", StringComparison.Ordinal))
            {
                open.Peek().Text += " " + line.Text;
                continue;
            }

            while (open.Peek().Indent >= line.Indent)
            {
                open.Pop();
            }

            open.Peek().Children.Add(line);
            open.Push(line);
        }

        return root.Children;
    }

    [GeneratedRegex("""(?:[^\s"]|"[^"]*")+""")]
    private static partial Regex Word();
}
