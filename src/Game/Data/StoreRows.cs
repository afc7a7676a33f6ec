namespace MIRLAK.Data;

/// <summary>The merge that most stores share.</summary>
internal static class StoreRows
{
    /// <summary>Puts the row in the place of the held one with the same key, or at the end.</summary>
    public static void Upsert<T>(this List<T> held, T row, Func<T, int> key)
    {
        var id = key(row);
        var index = held.FindIndex(other => key(other) == id);
        if (index < 0)
        {
            held.Add(row);
        }
        else
        {
            held[index] = row;
        }
    }

    public static void UpsertAll<T>(this List<T> held, IEnumerable<T?>? rows, Func<T, int> key) where T : class
    {
        foreach (var row in rows?.OfType<T>() ?? [])
        {
            held.Upsert(row, key);
        }
    }

    /// <summary>For entries that screens hold on to: a known one takes its new row in place, an unknown row gets a new entry.</summary>
    public static void Merge<TEntry, TRow>(
        this List<TEntry> held, IEnumerable<TRow?>? rows, Func<TEntry, TRow, bool> holds, Func<TRow, TEntry> create, Action<TEntry, TRow> update)
        where TEntry : class
        where TRow : class
    {
        foreach (var row in rows?.OfType<TRow>() ?? [])
        {
            if (held.Find(entry => holds(entry, row)) is { } known)
            {
                update(known, row);
            }
            else
            {
                held.Add(create(row));
            }
        }
    }
}
