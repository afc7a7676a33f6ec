namespace Hexmoor.Server;

/// <summary>A player's rehearsals: the week AP left, what each weekday has cleared and shown, and the one under way.</summary>
public sealed class WeekQuests : PlayerState
{
    public const int MaxWeekAp = 10;

    public int WeekAp = MaxWeekAp;

    /// <summary>The Monday on which the week AP was last filled.</summary>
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

    protected override void CatchUp()
    {
        if (WeekStart(Player.Now) is var week && week > Week)
        {
            (Week, WeekAp) = (week, MaxWeekAp);
            Cleared.Clear();
            Viewed.Clear();
        }
    }
}
