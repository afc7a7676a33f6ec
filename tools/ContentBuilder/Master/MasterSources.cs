/*
 * Reads every .master file when constructed and keeps the rows grouped by table path. Each row
 * first takes its table's defaults, and a row with an "each" cell becomes one row per variant.
 * Steps put their own rows beside these through Add; Rows and Written give only what files hold,
 * while All gives both. All reads the derived rows without the lock, so it must be enumerated only
 * once adding is over.
 */
namespace Hexmoor.ContentBuilder;

/// <summary>The rows of every feature's *.master files, to which steps may add derived rows while they plan.</summary>
public sealed class MasterSources
{
    private readonly BuildPlan plan;
    private readonly ILookup<string, MasterRow> written;
    /// <summary>
    /// Its own lock guards adding. The order of adding may vary, so All sorts by file and line.
    /// </summary>
    private readonly List<MasterRow> derived = [];

    internal MasterSources(BuildPlan plan)
    {
        this.plan = plan;
        var rows = new List<MasterRow>();
        foreach (var file in plan.Sources.Ending(".master"))
        {
            // Table reading is lazy and runs inside AddRange, so its errors are thrown within
            // plan.Try.
            plan.Try(file.At(), () => rows.AddRange(Table.ReadAll(file).SelectMany(Read)));
        }

        written = rows.ToLookup(row => row.Path);
    }

    /// <summary>Written rows, then derived ones, each in the order of files and lines.</summary>
    internal IEnumerable<MasterRow> All =>
        written.SelectMany(rows => rows).Concat(derived.OrderBy(row => row.At.File, StringComparer.Ordinal).ThenBy(row => row.At.Line));

    /// <summary>The rows that files give for a table.</summary>
    public IEnumerable<MasterRow> Rows(string path) => written[path];

    /// <summary>Adds a row that a step worked out. Its cells read as they would in a file.</summary>
    public void Add(string path, Location at, params (string Column, object Value)[] cells)
    {
        // Formatted without the machine's culture, because CellReader parses numbers without it
        // too.
        var texts = cells.Select(cell => KeyValuePair.Create(cell.Column, FormattableString.Invariant($"{cell.Value}")));
        lock (derived)
        {
            derived.Add(new MasterRow(path, [.. texts], at));
        }
    }

    internal IEnumerable<IEnumerable<KeyValuePair<string, string>>> Written(string path) => Rows(path).Select(row => row.Cells);

    private IEnumerable<MasterRow> Read(Table table)
    {
        if (table.Title.Length == 0)
        {
            throw table.At.Error("Name the table first, as in [master_item].");
        }

        var defaults = Table.Split(table.Options).Where(cell => cell.Length > 0).Select(cell => ReadDefault(cell, table.At)).ToList();
        return table.Rows.SelectMany(row => Expand(table.Title, row, defaults));
    }

    /// <summary>
    /// Splits at the first equals sign only, so "a = b=c" sets a to "b=c".
    /// </summary>
    private static KeyValuePair<string, string> ReadDefault(string cell, Location at) =>
        cell.Split('=', 2, StringSplitOptions.TrimEntries) is [var column, var value]
            ? KeyValuePair.Create(column, value)
            : throw at.Error($"'{cell}' is no default. Write column = value | column = value.");

    private IEnumerable<MasterRow> Expand(string path, TableRow row, List<KeyValuePair<string, string>> defaults)
    {
        // DistinctBy keeps the first cell of each name: a filled cell beats the default, and a
        // default beats an empty cell. Empty cells without a default stay, so that their column
        // names are still checked later.
        var cells = row.Cells.Where(cell => cell.Value.Length > 0).Concat(defaults).Concat(row.Cells).DistinctBy(cell => cell.Key).ToList();
        // Without such a cell, Find returns an empty pair whose Value is null. The cell may also
        // come from the table's defaults.
        var each = cells.Find(cell => cell.Key == "each").Value;
        cells.RemoveAll(cell => cell.Key == "each");
        if (string.IsNullOrEmpty(each))
        {
            return [new MasterRow(path, cells, row.At)];
        }

        if (!each.Contains('=') && !each.Contains(".table"))
        {
            throw row.At.Error("A row's each takes ranges, lists and *.table files.");
        }

        var file = plan.Sources.Find(row.At.File["content/".Length..])!;
        return plan.Shared<Variants>().Expand(each, Scope.Empty, file, row.At)
            .Select(scope =>
                new MasterRow(path, [.. cells.Select(cell => KeyValuePair.Create(cell.Key, Fill(cell.Value, scope, row.At)))], row.At));
    }

    private static string Fill(string cell, Scope scope, Location at)
    {
        // The row is shared by all languages, so it is filled once for each and joined into a cell
        // that Bilingual.Pick can divide again. Texts that come out the same are written once.
        var texts = Enum.GetValues<Language>()
            .Select(language => scope.With("language", $"{language}").Fill(Bilingual.Pick(cell, language), at));
        return string.Join(" // ", texts.Distinct());
    }
}
