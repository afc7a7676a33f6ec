/*
 * Gives the cells of one row by position or by column name, and parses numbers the same way
 * whatever the machine's culture. Lookups by name end in Find, and failures carry the row's
 * location.
 */
using System.Globalization;

namespace Hexmoor.ContentBuilder;

/// <summary>A row of a <see cref="Table"/>. Cells left off at its end are empty.</summary>
public sealed class TableRow(IReadOnlyList<string> columns, IReadOnlyList<string> cells, Location at)
{
    public Location At { get; } = at;

    public IEnumerable<KeyValuePair<string, string>> Cells => columns.Select((column, index) => KeyValuePair.Create(column, this[index]));

    public string this[int index] => index < cells.Count ? cells[index] : "";

    public string this[string column] => Find(column) ?? throw At.Error($"The table has no column '{column}'.");

    /// <summary>
    /// Null means that there is no such column; an empty cell gives "". The first of repeated
    /// columns wins.
    /// </summary>
    public string? Find(string column) => Cells.FirstOrDefault(cell => cell.Key == column).Value;

    /// <summary>
    /// An empty cell is an error too, so check an optional number with Find first.
    /// </summary>
    public int Int(string column) =>
        int.TryParse(this[column], CultureInfo.InvariantCulture, out var value)
            ? value
            : throw At.Error($"'{this[column]}' in column '{column}' is no whole number.");

    public float Float(string column) =>
        float.TryParse(this[column], CultureInfo.InvariantCulture, out var value)
            ? value
            : throw At.Error($"'{this[column]}' in column '{column}' is no number.");
}
