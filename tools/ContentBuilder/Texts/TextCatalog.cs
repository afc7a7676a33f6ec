using System.Text.RegularExpressions;

namespace Hexmoor.ContentBuilder;

/// <summary>The texts of every feature's *.texts files, to which steps may add while they plan.</summary>
public sealed partial class TextCatalog
{
    private const string PluralsTitle = "plurals";

    /// <summary>A text's key, its two languages, and what it does on the screen: see <see cref="GuideLines"/>.</summary>
    internal static readonly string[] Columns = ["key", "English", "Japanese", "shows"];

    private readonly BuildPlan plan;
    private readonly SortedDictionary<string, Entry> entries = new(StringComparer.Ordinal);
    private readonly List<(string Singular, string Plural)> plurals = [];
    private readonly Dictionary<string, Location> written = new(StringComparer.Ordinal);

    internal TextCatalog(BuildPlan plan)
    {
        this.plan = plan;
        foreach (var file in plan.Sources.Ending(".texts"))
        {
            plan.Try(file.At(), () => Table.ReadAll(file, Columns).ForEach(Read));
        }
    }

    internal IReadOnlyList<string> Keys => [.. entries.Keys];

    /// <summary>Longest first, because the game takes the first singular that occurs in a text.</summary>
    internal IReadOnlyList<(string Singular, string Plural)> Plurals =>
        [.. plurals.DistinctBy(pair => pair.Singular).OrderByDescending(pair => pair.Singular.Length)];

    /// <summary>Adds a text. An empty Japanese text stands for the English one.</summary>
    public void Add(string key, string english, string japanese, Location at)
    {
        var entry = new Entry(english, japanese.Length > 0 ? japanese : english, at);
        lock (entries)
        {
            if (!KeyPattern().IsMatch(key))
            {
                plan.Error(at, $"'{key}' is no text key. Write KEY | English | Japanese.");
            }
            else if (!entries.TryAdd(key, entry) && entries[key] with { At = at } != entry)
            {
                plan.Error(at, $"{key} has another text at {entries[key].At}.");
            }
        }
    }

    public string? Find(string key, Language language)
    {
        lock (entries)
        {
            return language == Language.English ? entries.GetValueOrDefault(key)?.English : entries.GetValueOrDefault(key)?.Japanese;
        }
    }

    [GeneratedRegex(@"^([\w.+\-]+|[A-Z_ ]+)$")]
    private static partial Regex KeyPattern();

    private void Read(Table table)
    {
        foreach (var row in table.Rows)
        {
            if (table.Title == PluralsTitle)
            {
                plurals.Add((row[0], row[1]));
            }
            else if (written.TryGetValue(row[0], out var first))
            {
                // Two features that write one key would see each other's changes; one of them owns it.
                plan.Error(row.At, $"{row[0]} is written again; it is already written at {first}.");
            }
            else if (row[3].Length > 0 && (row[3] != GuideLines.PointsMark || !GuideLines.IsGuideKey(row[0])))
            {
                plan.Error(row.At, $"{row[0]} is marked '{row[3]}'; only a guide's line can be marked, and only '{GuideLines.PointsMark}', where it shows the way to something on the screen.");
            }
            else
            {
                written[row[0]] = row.At;
                Add(row[0], row[1], row[2], row.At);
            }
        }
    }

    private sealed record Entry(string English, string Japanese, Location At);
}
