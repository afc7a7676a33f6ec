namespace Hexmoor.ContentBuilder;

/// <summary>
/// Refuses repeated and dangling ids. A field named item_id or cost_item_id points into master_item, and so on for every table whose rows
/// have an id named after it. Ids below 1 mean none, and a table that has no rows yet is not pointed into.
/// </summary>
internal sealed class IdChecker(BuildPlan plan, TableAssembler tables)
{
    private static readonly Dictionary<string, (string Table, string Column)[]> Irregular = new()
    {
        ["card_id"] = [("master_chara_card", "card_id"), ("master_memory_card", "card_id")],
        ["chara_id"] = [("master_character", "character_id")],
        ["event_id"] = [("master_event", "id")],
        ["room_id"] = [("master_sns_room", "room_id")],

        // Missions and weekly quests both have orders, and they are not the same ones.
        ["order_id"] = [],
    };

    private readonly Dictionary<string, (string Tables, HashSet<int> Ids)> known = [];

    public void Check()
    {
        foreach (var table in tables.AllRows.GroupBy(row => row.Row.Path))
        {
            CheckRepeats(table.Key, table);
        }

        var seen = tables.AllRows.Select(row => row.Record).ToHashSet(ReferenceEqualityComparer.Instance);
        foreach (var row in tables.AllRows)
        {
            CheckFields(row.Record, row.Row.At, seen);
        }
    }

    private void CheckRepeats(string path, IEnumerable<TableAssembler.Placed> rows)
    {
        if (tables.MasterTable(path) is not { } table)
        {
            return;
        }

        foreach (var same in rows.GroupBy(row => table.KeyOf(row.Record)).Where(group => group.Key is not null && group.Count() > 1))
        {
            plan.Error(same.Last().Row.At, $"{path} has a row with the same id at {same.First().Row.At}.");
        }
    }

    // Nested rows with lines of their own are in seen, so that their faults are reported there.
    private void CheckFields(object record, Location at, HashSet<object> seen)
    {
        foreach (var field in CellReader.FieldsOf(record.GetType()))
        {
            var value = field.GetValue(record);
            foreach (var item in value is Array array ? array.Cast<object>() : [value!])
            {
                if (item is int id and > 0 && IdsFor(field.Name) is { Ids.Count: > 0 } target && !target.Ids.Contains(id))
                {
                    plan.Error(at, $"{field.Name} {id} is not in {target.Tables}.");
                }
                else if (item is not null && CellReader.IsRecord(item.GetType()) && seen.Add(item))
                {
                    CheckFields(item, at, seen);
                }
            }
        }
    }

    private (string Tables, HashSet<int> Ids) IdsFor(string field)
    {
        if (!known.TryGetValue(field, out var target))
        {
            var columns = ColumnsFor(field);
            var ids = columns.SelectMany(column =>
                tables.RowsAt(column.Table).Select(row => (int)row.Record.GetType().GetField(column.Column)!.GetValue(row.Record)!));
            known[field] = target = (string.Join(" or ", columns.Select(column => column.Table)), [.. ids]);
        }

        return target;
    }

    private (string Table, string Column)[] ColumnsFor(string field)
    {
        if (!field.EndsWith("_id", StringComparison.Ordinal))
        {
            return [];
        }

        if (Irregular.TryGetValue(field, out var columns))
        {
            return columns;
        }

        var table = "master_" + field[..^"_id".Length];
        return tables.MasterTable(table)?.RowType.GetField(field) is null ? ColumnsFor(field[(field.IndexOf('_') + 1)..]) : [(table, field)];
    }
}
