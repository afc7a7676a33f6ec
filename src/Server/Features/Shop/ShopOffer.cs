namespace Hexmoor.Server;

/// <summary>When a lineup is on sale, and how often its limit starts afresh. A lineup without a row is always on sale.</summary>
[ServerTable("shop_offer")]
public sealed class ShopOffer
{
    /// <summary>The lineup's id.</summary>
    public int id;
    public int event_id;
    public string release = "";
    public string close = "";
    public Period reset;

    public enum Period
    {
        Never,
        Daily,
        Weekly,
        Monthly,
    }

    public static ShopOffer Of(World world, int lineupId) => Array.Find(world.Table<ShopOffer>(), row => row.id == lineupId) ?? new() { id = lineupId };

    public static DateTimeOffset MonthStart(DateTimeOffset now) => GameTime.DayStart(now).AddDays(1 - now.Day);

    public bool IsOpen(DateTimeOffset now) => !(now < GameTime.Parse(release)) && !(now >= GameTime.Parse(close));

    /// <summary>The span in which purchases count toward the limit. Weeks begin on Monday, and an offer that returns starts afresh.</summary>
    public (DateTimeOffset Start, DateTimeOffset? End) CountingSpan(DateTimeOffset now)
    {
        var today = GameTime.DayStart(now);
        var monday = today.AddDays(-(((int)now.DayOfWeek + 6) % 7));
        return reset switch
        {
            Period.Daily => (today, today.AddDays(1)),
            Period.Weekly => (monday, monday.AddDays(7)),
            Period.Monthly => (MonthStart(now), MonthStart(now).AddMonths(1)),
            _ => (GameTime.Parse(release) ?? DateTimeOffset.MinValue, null),
        };
    }
}
