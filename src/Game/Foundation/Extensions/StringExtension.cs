using System.Globalization;

/// <summary>Reads the server's dates, hexadecimal colours and pieces of separated texts.</summary>
public static class StringExtension
{
    public const string ServerDateFormat = "yyyy-MM-dd HH:mm:ss zzz";
    private const float ChannelScale = 1f / 255;
    private const int MostDatesKept = 4096;

    [ThreadStatic] private static Dictionary<string, (bool IsDate, DateTime Time)>? readDates;

    /// <summary>A server date as universal time. An unreadable text gives the device's current time, without an error.</summary>
    public static DateTime ToDateTime(this string? str) => str.TryDateTime(out var time) ? time : Clock.UtcNow.UtcDateTime;

    /// <summary>
    /// Records keep their dates as the server's texts, and screens and watchers read many of them every frame, so each thread keeps
    /// what it has read, up to a bound past which it starts afresh. A text reads the same every time.
    /// </summary>
    public static bool TryDateTime(this string? str, out DateTime ret)
    {
        if (str is null)
        {
            ret = default;
            return false;
        }

        var read = readDates ??= new Dictionary<string, (bool IsDate, DateTime Time)>(StringComparer.Ordinal);
        if (!read.TryGetValue(str, out var known))
        {
            if (read.Count >= MostDatesKept)
            {
                read.Clear();
            }

            var isDate = DateTime.TryParseExact(str, ServerDateFormat, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal, out var time);
            read[str] = known = (isDate, time);
        }

        ret = known.Time;
        return known.IsDate;
    }

    public static Color ParseColor(this string text, int offset) => text.ParseColor24(offset);

    /// <summary>Six hexadecimal digits at the offset, as an opaque colour. A leading number sign is not skipped.</summary>
    public static Color ParseColor24(this string text, int offset) =>
        new(Channel(text, offset), Channel(text, offset + 2), Channel(text, offset + 4));

    public static Color ParseColor32(this string text) => text.ParseColor24(0).WithAlpha(Channel(text, 6));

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

    private static float Channel(string text, int offset)
    {
        ArgumentNullException.ThrowIfNull(text);
        return (text[offset].HexToDecimal() * 16 + text[offset + 1].HexToDecimal()) * ChannelScale;
    }
}
