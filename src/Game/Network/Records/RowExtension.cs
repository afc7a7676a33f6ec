using System.Diagnostics.CodeAnalysis;

namespace MIRLAK.Network.Response;

/// <summary>Searches the row arrays of records, where the array or any row in it may be missing.</summary>
public static class RowExtension
{
    public static bool HasRows<T>([NotNullWhen(true)] this T[]? rows) => rows is { Length: > 0 };

    /// <summary>The rows that are present, in order.</summary>
    public static IEnumerable<T> Rows<T>(this T[]? rows) where T : class => rows?.Where(row => row is not null) ?? [];

    public static T? FindRow<T>(this T[]? rows, Func<T, bool> match) where T : class
    {
        foreach (var row in rows ?? [])
        {
            if (row is not null && match(row))
            {
                return row;
            }
        }

        return null;
    }

    public static bool AnyRow<T>(this T[]? rows, Func<T, bool> match) where T : class => rows.FindRow(match) is not null;

    /// <summary>A new array of the matching rows, or null when the array itself is missing.</summary>
    [return: NotNullIfNotNull(nameof(rows))]
    public static T[]? FindRows<T>(this T[]? rows, Func<T, bool> match) where T : class =>
        rows is null ? null : [.. rows.Rows().Where(match)];

    /// <summary>Sorts in place, ascending. Equal rows keep their order and missing rows go last.</summary>
    public static void SortRows<T>(this T[]? rows, Func<T, int> key) where T : class =>
        rows?.OrderBy(row => row is null ? long.MaxValue : key(row)).ToArray().CopyTo(rows, 0);
}
