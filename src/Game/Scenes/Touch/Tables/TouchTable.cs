namespace MIRLAK.SceneTouch.Loader;

/// <summary>Reads the rows of the visit's tables. A row that makes no sense is logged and passed over; of two with one key the first counts.</summary>
public static class TouchTable
{
    public static Dictionary<TKey, TValue> Read<TKey, TValue>(IEnumerable<string[]>? rows, Func<string[], (TKey Key, TValue Value)> parse)
        where TKey : notnull
    {
        Dictionary<TKey, TValue> entries = [];
        foreach (var row in rows ?? [])
        {
            try
            {
                var (key, value) = parse(row);
                entries.TryAdd(key, value);
            }
            catch (Exception fault) when (fault is FormatException or OverflowException or IndexOutOfRangeException or ArgumentException or KeyNotFoundException)
            {
                Log.Warning($"A row of a touch table is passed over: {string.Join(" | ", row)}");
            }
        }

        return entries;
    }

    /// <summary>Keywords may be written in any case, and an empty cell means <c>NONE</c>.</summary>
    public static T Keyword<T>(this Dictionary<string, T> keywords, string cell) => keywords[cell == "" ? "NONE" : cell.ToUpperInvariant()];

    public static int Code(string cell) => int.TryParse(cell, out var code) ? code : 0;
}
