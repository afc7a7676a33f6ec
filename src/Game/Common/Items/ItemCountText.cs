using MIRLAK.Localize;

namespace MIRLAK.Common;

/// <summary>An item's name with the count that it comes in, written one way wherever a row or a toast names the two together.</summary>
public static class ItemCountText
{
    public static string Of(string? name, int count) => Of(name, string.Format(LocalizeManager.Get("ITEM_GET_TEXT"), count));

    /// <summary>For a count that the caller has written already, such as one with thousands grouped.</summary>
    public static string Of(string? name, string count) => string.Format(LocalizeManager.Get("ITEM_NAME_COUNT"), name ?? "", count);
}
