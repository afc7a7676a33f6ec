/*
 * Builds one language's tables from rows that arrive through Add, shallowest paths first. The
 * first part of a path names the table; a longer path leads to an array inside a parent record or
 * inside the table object. Each new record is both hung in its array and kept in placed under its
 * full path, so deeper rows find and extend that same object. Rows and Master collect the top
 * records, and so belong after the last Add.
 */
using System.Reflection;
using Hexmoor.Server;
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;

namespace Hexmoor.ContentBuilder;

/// <summary>Turns written rows into records, hanging nested rows under their parents. Parents must come first.</summary>
internal sealed class TableAssembler(Language language)
{
    private const char ParentMark = '^';
    private const string TableItself = "table";

    private readonly MasterTables master = new();
    private readonly CellReader reader = new(language);
    private readonly Dictionary<string, List<Placed>> placed = [];

    public IEnumerable<Placed> AllRows => placed.Values.SelectMany(rows => rows);

    /// <summary>
    /// Null both for an unknown name and for a field that is no MasterTable.
    /// </summary>
    public MasterTable? MasterTable(string name) => typeof(MasterTables).GetField(name)?.GetValue(master) as MasterTable;

    public IReadOnlyList<Placed> RowsAt(string path) => placed.GetValueOrDefault(path) ?? [];

    public Array Rows(string table) => CellReader.ArrayOf(RowType(table)!, RowsAt(table).Select(row => row.Record));

    public MasterTables Master()
    {
        // Tables without rows get an empty array of their row type.
        foreach (var field in typeof(MasterTables).GetFields())
        {
            (field.GetValue(master) as MasterTable)?.Rows = Rows(field.Name);
        }

        return master;
    }

    public void Add(MasterRow row)
    {
        var path = row.Path.Split('.');
        var rowType = RowType(path[0]) ?? throw row.At.Error($"There is no table '{path[0]}'.");
        if (path.Length == 1)
        {
            Place(row, Fill(Activator.CreateInstance(rowType)!, row), null);
        }
        else if (path is [_, TableItself] && MasterTable(path[0]) is { } table)
        {
            // Sets fields of the table object itself. Such a row is not placed, so it is neither a
            // parent nor part of AllRows.
            Fill(table, row);
        }
        else if (path.Length == 2 && rowType.GetField(path[1]) is null && MasterTable(path[0]) is { } owner)
        {
            // The rows have no such field, so the array belongs to the table object, and the row
            // has no parent.
            Place(row, Append(owner, path[1..], row), null);
        }
        else
        {
            // Finds the longest shorter path that has rows of its own. For "a.b.c.d" with rows at
            // "a.b" but none at "a.b.c", depth is 2: the parent is a row of "a.b", and Append goes
            // through its field c to the array d. Without any match the table's own rows are the
            // parents.
            var depth = Enumerable.Range(1, path.Length - 1).LastOrDefault(count => placed.ContainsKey(string.Join('.', path[..count])), 1);
            var parent = FindParent(string.Join('.', path[..depth]), row);
            Place(row, Append(parent.Record, path[depth..], row), parent);
        }
    }

    private Type? RowType(string table) => MasterTable(table)?.RowType ?? ServerTableAttribute.RowTypes.GetValueOrDefault(table);

    private void Place(MasterRow row, object record, Placed? parent)
    {
        placed.TryAdd(row.Path, []);
        placed[row.Path].Add(new Placed(row, record, parent));
    }

    private object Fill(object record, MasterRow row)
    {
        foreach (var (column, cell) in row.Cells.Where(cell => !cell.Key.StartsWith(ParentMark)))
        {
            // Runs for empty cells too, so that a misspelt column is reported even where it holds
            // nothing. An empty cell then leaves the field as it is.
            var (owner, field) = Reach(record, column.Split('.'), row.At);
            if (cell.Length > 0)
            {
                field.SetValue(owner, reader.Read(cell, field, row.At));
            }
        }

        return record;
    }

    private object Append(object parent, string[] path, MasterRow row)
    {
        var (owner, field) = Reach(parent, path, row.At);
        var elementType = field.FieldType.GetElementType() ?? throw row.At.Error($"'{field.Name}' is no array; write it as a column.");
        var record = Fill(Activator.CreateInstance(elementType)!, row);
        var earlier = (field.GetValue(owner) as Array)?.Cast<object>() ?? [];
        // Arrays cannot grow, so each row replaces the array with one that is longer by one. The
        // earlier records stay the same objects, which keeps the references in placed valid.
        field.SetValue(owner, CellReader.ArrayOf(elementType, earlier.Append(record)));
        return record;
    }

    /// <summary>Follows "a.b.c" through nested records, making those that are missing.</summary>
    private static (object Owner, FieldInfo Field) Reach(object record, string[] path, Location at)
    {
        var fields = CellReader.FieldsOf(record.GetType());
        var field = Array.Find(fields, field => field.Name == path[0])
            ?? throw at.Error($"There is no column '{path[0]}'. There are: {string.Join(", ", fields.Select(field => field.Name))}.");
        if (path.Length == 1)
        {
            return (record, field);
        }

        if (!CellReader.IsRecord(field.FieldType))
        {
            throw at.Error($"'{path[0]}' is no record, and has no rows to put '{path[1]}' under.");
        }

        // A record made here is stored at once, so the next column under the same name finds it
        // instead of replacing it.
        field.SetValue(record, field.GetValue(record) ?? Activator.CreateInstance(field.FieldType));
        return Reach(field.GetValue(record)!, path[1..], at);
    }

    private Placed FindParent(string path, MasterRow row)
    {
        var keys = row.Cells.Where(cell => cell.Key.StartsWith(ParentMark)).ToList();
        // Compares the text as written, so "03" does not match "3". Find also looks through the
        // ancestors, so a mark may name a grandparent's column. A row without marks matches every
        // candidate and works only if there is just one. Two matches are enough to know that the
        // choice is unclear.
        var parents = RowsAt(path).Where(parent => keys.All(key => parent.Find(key.Key[1..]) == key.Value)).Take(2).ToList();
        var wanted = string.Join(", ", keys.Select(key => $"{key.Key[1..]} {key.Value}"));
        return parents switch
        {
            [var parent] => parent,
            [] => throw row.At.Error($"{path} has no row with {wanted}."),
            _ => throw row.At.Error($"Several rows of {path} could be the parent; add a {ParentMark} column."),
        };
    }

    /// <summary>A record with the row that it was made from.</summary>
    public sealed record Placed(MasterRow Row, object Record, Placed? Parent)
    {
        /// <summary>A cell of the row, or of its nearest ancestor with that column.</summary>
        public string? Find(string column) => Row.Find(column) ?? Parent?.Find(column);
    }
}
