namespace Hexmoor.Server;

/// <summary>A player's rehearsals: the week AP left, what each weekday has cleared and shown, and the one under way.</summary>
public sealed class WeekQuests : PlayerState
{
    public const int MaxWeekAp = 10;

    public int WeekAp = MaxWeekAp;

    /// <summary>The Monday on which the week AP was last filled; the default until the player first plays, buys or opens the map.</summary>
    public DateTimeOffset Week;

    /// <summary>The day of the map the player last fetched; a later day means a daily update.</summary>
    public DateTimeOffset MapDay;

    /// <summary>Per weekday, the difficulties cleared this week.</summary>
    public Dictionary<int, List<int>> Cleared = [];

    /// <summary>Per weekday, the unlocked difficulties whose unlocking has been shown.</summary>
    public Dictionary<int, List<int>> Viewed = [];

    public int Playing;

    public bool IsCleared(int weekNo, int difficulty) => Cleared.TryGetValue(weekNo, out var list) && list.Contains(difficulty);

    public bool IsViewed(int weekNo, int difficulty) => Viewed.TryGetValue(weekNo, out var list) && list.Contains(difficulty);

    public static void Note(Dictionary<int, List<int>> lists, int weekNo, int difficulty)
    {
        var list = lists.TryGetValue(weekNo, out var found) ? found : lists[weekNo] = [];
        if (!list.Contains(difficulty))
        {
            list.Add(difficulty);
        }
    }

    /// <summary>Weeks start on Monday at midnight, UTC+9.</summary>
    public static DateTimeOffset WeekStart(DateTimeOffset time)
    {
        var day = GameTime.DayStart(time);
        return day.AddDays(-(((int)day.DayOfWeek + 6) % 7));
    }

    /// <summary>
    /// The state that the player is about to change, dated to this week if it was never dated. Until then it is as a new one, which a
    /// look at the home or the map leaves unwritten, since a Monday's fill would change nothing in it.
    /// </summary>
    public WeekQuests Changing()
    {
        if (Week == default)
        {
            Week = WeekStart(Player.Now);
        }

        return this;
    }

    protected override void CatchUp()
    {
        if (Week != default && WeekStart(Player.Now) is var week && week > Week)
        {
            (Week, WeekAp) = (week, MaxWeekAp);
            Cleared.Clear();
            Viewed.Clear();
        }
    }
}
