using System.Globalization;

namespace MIRLAK.Network.Response;

/// <summary>The dates that records keep as text. An empty text means that the date is not set.</summary>
public static class ServerDate
{
    public static string Format(DateTime time) => time.ToString(StringExtension.ServerDateFormat, CultureInfo.InvariantCulture);

    public static bool IsSet(string? date) => !string.IsNullOrEmpty(date);

    /// <summary>The date is set and still lies ahead.</summary>
    public static bool IsAhead(string? date, DateTime time) => IsSet(date) && time < date.ToDateTime();

    /// <summary>The date is set and has come.</summary>
    public static bool IsReached(string? date, DateTime time) => IsSet(date) && time >= date.ToDateTime();

    /// <summary>The date is set and lies behind; the moment itself does not count.</summary>
    public static bool IsPassed(string? date, DateTime time) => IsSet(date) && time > date.ToDateTime();

    /// <summary>From the start up to, but not including, the end. A bound that is not set does not limit the period.</summary>
    public static bool IsInPeriod(string? start, string? end, DateTime time) => !IsAhead(start, time) && !IsReached(end, time);
}
