namespace MIRLAK.Network.Response;

/// <summary>One table of the master data, seen without knowing its row type.</summary>
public abstract class MasterTable : ResponseBase
{
    public abstract Type RowType { get; }

    /// <summary>The table's row array; null when the table was not sent.</summary>
    public abstract Array? Rows { get; set; }

    /// <summary>What identifies the row, or null for a row that never replaces another.</summary>
    public abstract RowKey? KeyOf(object row);

    /// <summary>
    /// Makes this table, which holds changed rows only, the whole table: a row with a known key takes the held row's place
    /// (in the held table too), and the others follow the held rows. No row is ever removed.
    /// </summary>
    public void MergeWith(MasterTable held)
    {
        KeepOtherMembers(held);
        if (held.Rows is not { } heldRows)
        {
            return;
        }

        if (Rows is not { } changedRows)
        {
            Rows = heldRows;
            return;
        }

        var added = ReplaceKnownRows(heldRows, changedRows);
        var merged = Array.CreateInstance(RowType, heldRows.Length + added.Length);
        heldRows.CopyTo(merged, 0);
        added.CopyTo(merged, heldRows.Length);
        Rows = merged;
    }

    /// <summary>For a table with a member beside its rows: takes the held one when the answer did not carry it.</summary>
    protected virtual void KeepOtherMembers(MasterTable held)
    {
    }

    /// <summary>An empty array counts as not carried, because that is how a missing one is written.</summary>
    protected static T[]? CarriedOrHeld<T>(T[]? carried, T[]? held) => carried.HasRows() ? carried : held ?? carried;

    /// <summary>Returns the changed rows that replaced nothing.</summary>
    private object[] ReplaceKnownRows(Array heldRows, Array changedRows)
    {
        var positions = new Dictionary<RowKey, int>();
        for (var i = 0; i < heldRows.Length; i++)
        {
            if (heldRows.GetValue(i) is { } row && KeyOf(row) is { } key)
            {
                positions.TryAdd(key, i);
            }
        }

        var added = new List<object>();
        foreach (var row in changedRows.OfType<object>())
        {
            if (KeyOf(row) is { } key && positions.TryGetValue(key, out var position))
            {
                heldRows.SetValue(row, position);
            }
            else
            {
                added.Add(row);
            }
        }

        return [.. added];
    }
}
