/*
 * Holds the weekly quest rows as plain data, keyed by week_quest_id. A row names its place by
 * location_id and lists rewards as item ids without counts; the reward array may be null.
 */
namespace MIRLAK.Network.Response;

/// <summary>The weekly quests.</summary>
public sealed class MasterWeekQuest : MasterTable<MasterWeekQuest.List>
{
    protected override RowKey? Key(List row) => row.week_quest_id;

    public sealed class List
    {
        public int week_quest_id;
        public int week_no;
        public int location_id;
        public int difficulty_type;
        public int sin;
        public Reward[]? reward;

        /// <summary>One reward.</summary>
        public sealed class Reward
        {
            public int item_id;
        }
    }
}
