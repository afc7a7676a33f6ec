namespace Hexmoor.ContentBuilder;

/// <summary>
/// What the guide and the lessons say, as the content's tables write it. A guide's line is a text whose key starts with one of
/// <see cref="Prefixes"/>: the guide's window says them over its veil, the battle's and the song's lessons in windows of their own. A
/// line that shows the way to something on the screen ("tap here", "this line", "the count above") is marked
/// <see cref="PointsMark"/> in its fourth cell, one mark for both languages, and the guide must light what it speaks of while it
/// stands. A lesson's page (a row of a help.table) lies over the screen that it tells of and lights nothing, so it is never marked.
/// </summary>
public static class GuideLines
{
    public const string PointsMark = "points";

    private const string PagesFile = "help.table";

    public static readonly string[] Prefixes = ["TUTORIAL_MESSAGE_", "BATTLE_GUIDE_", "RHYTHMGAME_TUTORIAL_", "SHELF_TOUR"];

    /// <summary>A line, in both languages; a page is named "help code/page".</summary>
    public sealed record Line(string Key, string English, string Japanese, bool Points, bool Page, Location At)
    {
        public string In(Language language) => language == Language.English ? English : Japanese;
    }

    public static bool IsGuideKey(string key) => Prefixes.Any(prefix => key.StartsWith(prefix, StringComparison.Ordinal));

    /// <summary>Every guide's line and every lesson's page under the content folder, in the order of their files.</summary>
    public static IReadOnlyList<Line> Read(string contentFolder)
    {
        var sources = new SourceTree(contentFolder);
        var lines = new List<Line>();
        foreach (var file in sources.Ending(".texts"))
        {
            foreach (var row in Table.ReadAll(file, TextCatalog.Columns).Where(table => table.Title.Length == 0).SelectMany(table => table.Rows))
            {
                if (IsGuideKey(row[0]))
                {
                    lines.Add(new Line(row[0], row[1], row[2].Length > 0 ? row[2] : row[1], row[3] == PointsMark, false, row.At));
                }
            }
        }

        foreach (var file in sources.Ending("/" + PagesFile))
        {
            foreach (var row in Table.Read(file).Rows)
            {
                var (title, message) = (row["title"], row["message"]);
                lines.Add(new Line($"help {row["code"]}/{row["page"]}", $"{Bilingual.Pick(title, Language.English)}\n{Bilingual.Pick(message, Language.English)}",
                    $"{Bilingual.Pick(title, Language.Japanese)}\n{Bilingual.Pick(message, Language.Japanese)}", false, true, row.At));
            }
        }

        return lines;
    }
}
