namespace MIRLAK.Network.Response;

/// <summary>Sums over a table that gives the points needed to pass each level.</summary>
internal static class LevelCurve
{
    /// <summary>The points needed to reach a level from the first; a level beyond the table needs them all.</summary>
    public static int TotalToReach<T>(T[]? rows, int level, Func<T, int> levelOf, Func<T, int> needOf) where T : class
    {
        if (level <= 1 || rows is null)
        {
            return 0;
        }

        rows.SortRows(levelOf);
        var passed = rows.Take(level - 1).ToArray();
        return passed.Contains(null) ? 0 : passed.Sum(needOf);
    }

    public static bool TryGetSurplus(int needed, int total, out int surplus)
    {
        surplus = total >= needed ? total - needed : 0;
        return total >= needed;
    }
}
