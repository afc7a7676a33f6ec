/*
 * Expands the lists of an "each" into scopes, one list after another. Expand gives every scope so
 * far to ExpandOne, which tells the kind of list by its form and wraps the scope in inner ones
 * with the new values. Files and Rows look sources up from the file that asks, and tables once
 * read are kept for later calls.
 */
using System.Collections.Concurrent;
using System.Globalization;

namespace Hexmoor.ContentBuilder;

/// <summary>Reads an "each": lists parted by ";", giving one scope for every combination of their entries.</summary>
public sealed class Variants
{
    private readonly BuildPlan plan;
    private readonly ConcurrentDictionary<SourceFile, List<Table>> tables = new();

    internal Variants(BuildPlan plan) => this.plan = plan;

    /// <summary>
    /// A list is "language", "n = 1..7", "size = S, M, L", "cast.table", "cast.table#title", "master_item" or "glyphs/*.svg".
    /// A later list may use the values of an earlier one.
    /// </summary>
    public IEnumerable<Scope> Expand(string? each, Scope scope, SourceFile file, Location at)
    {
        // A null or empty "each" gives back just the scope passed in.
        IEnumerable<Scope> scopes = [scope];
        foreach (var list in (each ?? "").Split(';', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
        {
            // The last list varies fastest: "n = 1..2; size = S, M" gives 1 S, 1 M, 2 S, 2 M.
            // Filling the list from the outer scope first is what allows "m = 1..{n}". The work is
            // lazy, so errors surface only while the result is enumerated.
            scopes = scopes.SelectMany(outer => ExpandOne(outer.Fill(list, at), outer, file, at));
        }

        return scopes;
    }

    private static IEnumerable<string> Values(string text, Location at)
    {
        if (text.Split("..") is not [var from, var to])
        {
            return text.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
        }

        var first = (int)Expression.Number(from, at);
        // Both ends count: "1..7" gives 7 numbers, while "3..2" gives none and so leaves no scopes
        // at all.
        var count = Math.Max(0, (int)Expression.Number(to, at) - first + 1);
        return Enumerable.Range(first, count).Select(number => number.ToString(CultureInfo.InvariantCulture));
    }

    private IEnumerable<Scope> ExpandOne(string list, Scope scope, SourceFile file, Location at)
    {
        if (list == "language")
        {
            return Enum.GetNames<Language>().Select(language => scope.With("language", language));
        }

        // Tested before "*", so a value may itself contain a star.
        if (list.Split('=', 2, StringSplitOptions.TrimEntries) is [var name, var values])
        {
            return Values(values, at).Select(value => scope.With(name, value));
        }

        if (list.Split('*') is [var folder, var suffix])
        {
            return Files(folder, suffix, file, at).Select(found => scope.With("file", found.Path).With("name", found.Name));
        }

        var isMaster = list.StartsWith("master_", StringComparison.Ordinal) && !list.Contains(".table");
        var rows = isMaster ? plan.Shared<MasterSources>().Written(list) : Rows(list, file, at);
        return rows.Select(scope.With);
    }

    private List<SourceFile> Files(string folder, string suffix, SourceFile from, Location at)
    {
        // A file matches only if looking its name up from the asking file leads to that very file.
        // One hidden by a file of the same name in a nearer folder is thus left out.
        var found = plan.Sources.Ending(suffix).Where(file => plan.Sources.Find(folder + Path.GetFileName(file.Path), from) == file).ToList();
        return found.Count > 0 ? found : throw at.Error($"No file matches '{folder}*{suffix}'.");
    }

    private IEnumerable<IEnumerable<KeyValuePair<string, string>>> Rows(string list, SourceFile from, Location at)
    {
        var parts = list.Split('#');
        var all = tables.GetOrAdd(plan.Sources.Resolve(parts[0], from, at), file => Table.ReadAll(file));
        // Without "#title" the first table of the file is taken.
        var table = all.Find(table => parts.Length == 1 || table.Title == parts[1]) ?? throw at.Error($"There is no table '{list}'.");
        return table.Rows.Select(row => row.Cells);
    }
}
