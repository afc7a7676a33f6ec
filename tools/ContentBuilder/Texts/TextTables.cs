namespace Hexmoor.ContentBuilder;

/// <summary>The tab-separated tables that the game reads. Features and steps that name the same target add to one table.</summary>
public sealed class TextTables
{
    internal const string Extension = ".txt";

    private readonly BuildPlan plan;
    private readonly List<(Target Target, string? Header, string Line, Location At)> lines = [];

    internal TextTables(BuildPlan plan) => this.plan = plan;

    /// <summary>Adds a row. All rows of a target give the same header, or null for a table without one.</summary>
    public void Add(Target target, IEnumerable<string>? header, IEnumerable<string> cells, Location at)
    {
        lock (lines)
        {
            lines.Add((target, header is null ? null : Join(header), Join(cells), at));
        }
    }

    internal void Emit()
    {
        var ordered = lines.OrderBy(line => line.At.File, StringComparer.Ordinal).ThenBy(line => line.At.Line);
        foreach (var table in ordered.GroupBy(line => line.Target))
        {
            var first = table.First();
            foreach (var odd in table.Where(line => line.Header != first.Header).DistinctBy(line => line.At.File))
            {
                plan.Error(odd.At, $"{table.Key} has other columns at {first.At}.");
            }

            var all = table.Select(line => line.Line).Prepend(first.Header).OfType<string>();
            plan.Add(table.Key, first.At, string.Join('\n', all) + '\n');
        }
    }

    // The format has no escapes, so a line break stays the two characters that its author typed.
    private static string Join(IEnumerable<string> cells) =>
        string.Join('\t', cells.Select(cell => cell.Replace("\n", "\\n").Replace('\t', ' ')));
}
