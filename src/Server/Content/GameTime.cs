using System.Globalization;

namespace Hexmoor.Server;

/// <summary>The game's calendar: days turn at midnight, UTC+9, and sample dates repeat every season.</summary>
public static class GameTime
{
    public static readonly TimeSpan Zone = TimeSpan.FromHours(9);
    public static readonly TimeSpan SeasonLength = TimeSpan.FromDays(28);

    private const string WireFormat = "yyyy-MM-dd HH:mm:ss zzz";

    private static readonly DateTimeOffset FirstSeason = new(2001, 1, 1, 0, 0, 0, Zone);

    /// <summary>The provider's time in the game's zone, in whole seconds like every time on the wire.</summary>
    public static DateTimeOffset Now(TimeProvider time) =>
        DateTimeOffset.FromUnixTimeSeconds(time.GetUtcNow().ToUnixTimeSeconds()).ToOffset(Zone);

    public static DateTimeOffset DayStart(DateTimeOffset time) => new(time.ToOffset(Zone).Date, Zone);

    public static DateTimeOffset NextDayStart(DateTimeOffset time) => DayStart(time).AddDays(1);

    /// <summary>Always a Monday.</summary>
    public static DateTimeOffset SeasonStart(DateTimeOffset time) =>
        FirstSeason + (SeasonLength * Math.Floor((time - FirstSeason) / SeasonLength));

    public static string ToWire(this DateTimeOffset time) => time.ToOffset(Zone).ToString(WireFormat, CultureInfo.InvariantCulture);

    /// <summary>Null for a text that is no date. The offset that the text gives is kept.</summary>
    public static DateTimeOffset? Parse(string? text) =>
        DateTimeOffset.TryParseExact(text, WireFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var time) ? time : null;
}
