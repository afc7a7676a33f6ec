using MIRLAK.Network.Response;

namespace MIRLAK.Option.Modal;

/// <summary>The orders of the icon grids.</summary>
public static class IconOrder
{
    /// <summary>Newest acquisition first; times less than a second apart count as equal.</summary>
    public static List<T> NewestFirst<T>(IEnumerable<T> entries, Func<T, DateTime> acquired)
    {
        var list = entries.ToList();
        list.Sort((a, b) => (int)(acquired(b) - acquired(a)).TotalSeconds);
        return list;
    }

    public static List<T> HighestFirst<T>(IEnumerable<T> entries, Func<T, int> sortNo)
    {
        var list = entries.ToList();
        list.Sort((a, b) => sortNo(b) - sortNo(a));
        return list;
    }

    public static List<Icon.List> AcquiredIcons(Icon.List[]? list) =>
        NewestFirst((list ?? []).Where(entry => entry is { is_get: not 0 }), entry => entry.GetDatetime);
}
