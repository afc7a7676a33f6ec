namespace MIRLAK.Network.Response;

/// <summary>The part-time jobs and the slots in which characters work.</summary>
public sealed class MasterJob : MasterTable<MasterJob.List>
{
    public Columns[]? columns;

    protected override void KeepOtherMembers(MasterTable held) => columns = CarriedOrHeld(columns, ((MasterJob)held).columns);

    protected override RowKey? Key(List row) => row.job_id;

    public sealed class List
    {
        public int job_id;
        public string job_title = "";
        public string job_code = "";
        public string detail = "";

        /// <summary>Pay for each assigned character.</summary>
        public int reward_money;

        public int need_sec;
        public RewardItem[]? reward_item;
        public int max_character_count;
        public NeedJob[]? need_job;
        public NeedScenaro[]? need_scenaro;
        public Character[]? character;
        public int is_vip;

        /// <summary>An item given, and how many.</summary>
        public sealed class RewardItem
        {
            public int item_id;
            public int count;
        }

        /// <summary>A job that must have been done so many times.</summary>
        public sealed class NeedJob
        {
            public int job_id;
            public int need_count;
        }

        /// <summary>A story that must have been read.</summary>
        public sealed class NeedScenaro
        {
            public int scenario_id;
        }

        /// <summary>Whether a character earns the job's bonus.</summary>
        public sealed class Character
        {
            public int character_id;
            public int is_good;
        }
    }

    /// <summary>One job slot and what opens it.</summary>
    public sealed class Columns
    {
        public int no;
        public int need_lv;
        public int need_count;
        public int is_vip;
    }
}
