using System.Globalization;

/// <summary>Reads the server's dates, hexadecimal colours and pieces of separated texts.</summary>
public static partial class StringExtension
{
    public const string ServerDateFormat = "yyyy-MM-dd HH:mm:ss zzz";

    /// <summary>A server date as universal time. An unreadable text gives the device's current time, without an error.</summary>
    public static DateTime ToDateTime(this string? str) => str.TryDateTime(out var time) ? time : DateTime.UtcNow;

    public static bool TryDateTime(this string? str, out DateTime ret) =>
        DateTime.TryParseExact(str, ServerDateFormat, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal, out ret);

    /// <summary>The value of a hexadecimal digit; any other character counts as 15.</summary>
    public static int HexToDecimal(this char ch) => ch switch
    {
        >= '0' and <= '9' => ch - '0',
        >= 'a' and <= 'f' => ch - 'a' + 10,
        >= 'A' and <= 'F' => ch - 'A' + 10,
        _ => 15,
    };

    /// <summary>One piece of a separated text, or the empty text when there is no such piece.</summary>
    public static string GetSplitString(this string str, char separator, int index)
    {
        ArgumentNullException.ThrowIfNull(str);
        return str.Split(separator).ElementAtOrDefault(index) ?? "";
    }
}
