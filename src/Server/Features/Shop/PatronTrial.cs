namespace Hexmoor.Server;

/// <summary>
/// When the patrons' circle offers a free trial, and how long it lasts. A player who has never been a patron may take it once while
/// it is offered; outside its days the circle offers none.
/// </summary>
[ServerTable("patron_trial")]
public sealed class PatronTrial
{
    public int days;
    public string start = "";
    public string end = "";

    /// <summary>The trial on offer now, if any.</summary>
    public static PatronTrial? Offered(Player player) => Array.Find(
        player.World.Table<PatronTrial>(), row => row.days > 0 && GameTime.Parse(row.start) <= player.Now && player.Now < GameTime.Parse(row.end));

    /// <summary>The player's state of the trial: not taken while one is offered, running, or over or not offered.</summary>
    public static SubscriptionFreeStatus StatusOf(Player player)
    {
        var purchases = player.Get<Purchases>();
        if (purchases.TrialUntil > player.Now && purchases.IsVip)
        {
            return SubscriptionFreeStatus.Going;
        }

        return purchases.VipUntil is null && !purchases.TrialTaken && Offered(player) is not null
            ? SubscriptionFreeStatus.Before
            : SubscriptionFreeStatus.After;
    }
}
