using System.Globalization;

namespace MIRLAK.Localize;

/// <summary>The one way that each language writes a date, and a date with its time of day. Times are given as the player's own.</summary>
public static class DateText
{
    public static string Date(DateTime local) => Format("COMMON_DATE", local);

    public static string DateAndTime(DateTime local) => Format("COMMON_DATE_TIME", local);

    /// <summary>To the second, where a moment must be told apart from the minute around it.</summary>
    public static string DateAndSeconds(DateTime local) => Format("COMMON_DATE_SECONDS", local);

    private static string Format(string key, DateTime local) =>
        string.Format(CultureInfo.InvariantCulture, LocalizeManager.Get(key), local.Year, local.Month, local.Day, local.Hour, local.Minute, local.Second);
}
