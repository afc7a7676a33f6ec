/*
 * Holds the weekly quest as a tree of weeks, places and errands, along with stamina figures and
 * three periods: all quests open, boost and stamina recovery. Cache hands the record to
 * WeekQuestMapDataManager. The period tests take the time from the caller, and errands are looked
 * up by id across the weeks through AllLocations. The unlock and clear marks sit on the week, not
 * on the place, so find the week with GetWeekByLocation before asking IsUnlock or IsSkipAble.
 */
using MIRLAK.Data;

namespace MIRLAK.Network.Response;

/// <summary>The weekly quest: its weeks, places and errands, and the player's weekly stamina.</summary>
public sealed class WeekQuestMap : ResponseBase
{
    public string all_release = "";
    public string all_close = "";
    public string boost_release = "";
    public string boost_close = "";
    public int boost_rate;
    public int week_ap;
    public int max_week_ap;
    public int week_ap_recovery_cost;
    public string week_ap_recovery_release = "";
    public string week_ap_recovery_close = "";
    public Week[]? week;

    public DateTime AllRelease { get => all_release.ToDateTime(); set => all_release = ServerDate.Format(value); }
    public DateTime AllClose { get => all_close.ToDateTime(); set => all_close = ServerDate.Format(value); }
    public DateTime BoostRelease { get => boost_release.ToDateTime(); set => boost_release = ServerDate.Format(value); }
    public DateTime BoostClose { get => boost_close.ToDateTime(); set => boost_close = ServerDate.Format(value); }
    public DateTime WeekApRecoveryRelease
    {
        get => week_ap_recovery_release.ToDateTime();
        set => week_ap_recovery_release = ServerDate.Format(value);
    }
    public DateTime WeekApRecoveryClose
    {
        get => week_ap_recovery_close.ToDateTime();
        set => week_ap_recovery_close = ServerDate.Format(value);
    }

    /// <summary>
    /// Walks the tree anew on each use, week by week in array order, skipping missing rows.
    /// </summary>
    private IEnumerable<Week.Location> AllLocations => week.Rows().SelectMany(row => row.location.Rows());

    public override void Cache() => WeekQuestMapDataManager.Set(this);

    public bool IsOpenAllQuest(DateTime time) => IsHeld(all_release, all_close, time);

    public bool IsBoost(DateTime time) => IsHeld(boost_release, boost_close, time);

    public bool IsApCampaign(DateTime time) => IsHeld(week_ap_recovery_release, week_ap_recovery_close, time);

    /// <summary>The week that holds this very object; place ids repeat from week to week.</summary>
    public Week? GetWeekByLocation(Week.Location? location) => week.FindRow(row => row.location.AnyRow(place => place == location));

    /// <summary>
    /// Several weeks can hold a place with this id, so each such place is searched until one has
    /// the errand; null when none has.
    /// </summary>
    public Week.Location.WeekQuest? GetWeekQuest(int locationId, int weekQuestId) => AllLocations
        .Where(place => place.location_id == locationId)
        .Select(place => place.GetWeekQuest(weekQuestId))
        .FirstOrDefault(quest => quest is not null);

    /// <summary>
    /// The first place in week order wins if the errand's id occurs twice. The result is the object
    /// from the tree itself, which GetWeekByLocation needs, since it compares references and would
    /// not find a copy.
    /// </summary>
    public Week.Location? GetLocation(int weekQuestId) => AllLocations.FirstOrDefault(place => place.GetWeekQuest(weekQuestId) is not null);

    /// <summary>
    /// IsInPeriod takes an unset bound as no limit, so two empty dates would hold at any time; the
    /// first test turns that case into false. With just a start the period never ends, and with
    /// just an end it holds until that moment.
    /// </summary>
    private static bool IsHeld(string start, string end, DateTime time) =>
        (ServerDate.IsSet(start) || ServerDate.IsSet(end)) && ServerDate.IsInPeriod(start, end, time);

    /// <summary>One week and its attribute.</summary>
    public sealed class Week
    {
        public int week_no;
        public int sin;
        public Difficulty[]? difficulty;
        public Location[]? location;

        /// <summary>
        /// The first row with the place's difficulty decides, and a week without such a row counts
        /// as locked.
        /// </summary>
        public bool IsUnlock(Location location) =>
            difficulty.FindRow(row => row.difficulty_type == location.difficulty_type) is { unlock: not 0 };

        /// <summary>
        /// Unlike IsUnlock, looks past the first row of the difficulty: one cleared row is enough.
        /// </summary>
        public bool IsSkipAble(Location location) =>
            difficulty.AnyRow(row => row.difficulty_type == location.difficulty_type && row.is_clear != 0);

        /// <summary>The player's state on one difficulty.</summary>
        public sealed class Difficulty
        {
            public int difficulty_type;
            public int unlock;
            public int is_clear;
            public int is_view;
        }

        /// <summary>One place.</summary>
        public sealed class Location
        {
            public int location_id;
            public string location_code = "";
            public int difficulty_type;
            public WeekQuest[]? week_quest;

            public WeekQuest? GetWeekQuest(int weekQuestId) => week_quest.FindRow(row => row.week_quest_id == weekQuestId);

            /// <summary>One errand.</summary>
            public sealed class WeekQuest
            {
                public int week_quest_id;
                public int order_id;
                public int character_id;
                public int cost_week_ap;
                public int max_life;
                public Reward[]? reward;

                /// <summary>One reward.</summary>
                public sealed class Reward
                {
                    public int item_id;
                }
            }
        }
    }
}
