namespace Hexmoor.Server;

/// <summary>
/// The player's progress on every order, what was received and the stamina windows taken. Which tabs were seen is only a note of what
/// has been shown, kept with the others in <see cref="SeenOnArrival"/>: it is sent on its own whenever a tab is shown, so it must not
/// become part of what the player has earned.
/// </summary>
public sealed class MissionProgress : PlayerState
{
    public Dictionary<int, long> Progress = [];

    public HashSet<int> Received = [];

    /// <summary>The player's own share of each co-op mission.</summary>
    public Dictionary<int, long> Shares = [];

    /// <summary>The start of the game day that the daily orders belong to.</summary>
    public DateTimeOffset Day;

    /// <summary>When any progress last changed: the tabs' update time, which tells the client to fetch the list again.</summary>
    public DateTimeOffset ChangedAt;

    /// <summary>The first week's board is over before its week is: an account made as a veteran's played it long ago.</summary>
    public bool FirstWeekOver;

    /// <summary>When stamina was last taken from a window; never when the default.</summary>
    public DateTimeOffset StaminaTakenAt;

    public long Of(int orderId) => Progress.GetValueOrDefault(orderId);

    public void Add(int orderId, long amount)
    {
        if (amount <= 0)
        {
            return;
        }

        Progress[orderId] = Math.Min(long.MaxValue / 2, Of(orderId) + amount);
        ChangedAt = Player.Now;
    }

    public void Receive(int orderId)
    {
        Received.Add(orderId);
        ChangedAt = Player.Now;
    }

    /// <summary>The turn of the day clears the daily orders and what they paid.</summary>
    protected override void CatchUp()
    {
        var today = GameTime.DayStart(Player.Now);
        if (Day == today)
        {
            return;
        }

        var first = Day == default;
        Day = today;
        foreach (var order in MissionBook.Of(Player.World).DailyOrders)
        {
            Progress.Remove(order);
            Received.Remove(order);
        }

        ChangedAt = first ? Player.Now : today;
    }
}
