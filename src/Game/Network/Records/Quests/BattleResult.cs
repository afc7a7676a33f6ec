using MIRLAK.Data;

namespace MIRLAK.Network.Response;

/// <summary>What a battle gave, one entry for each play.</summary>
public sealed class BattleResult : ResponseBase
{
    public int id;
    public string code = "";
    public List[]? list;
    public Tips[]? tips;
    public Campaign[]? campaign;

    public override void Cache() => EventDataManager.AddHuntPoint(this);

    public sealed class List
    {
        public int hunt_boost_rate;
        public Reward[]? reward;
        public Fullcombo[]? fullcombo;
        public Rank[]? rank;
        public int star;
        public int reward_money;
        public int reward_rp;
        public int reward_exp;
        public int reward_rp_vip;

        /// <summary>One reward.</summary>
        public sealed class Reward
        {
            public int id;
            public int count;
            public int special_drop_count;
        }

        /// <summary>An item given for a full combo.</summary>
        public sealed class Fullcombo
        {
            public int item_id;
            public int count;
        }

        /// <summary>An item given for the result rank.</summary>
        public sealed class Rank
        {
            public int item_id;
            public int count;
        }
    }

    /// <summary>Advice after a lost battle.</summary>
    public sealed class Tips
    {
        public string message = "";
        public int target_type;
        public int target_id;
    }

    /// <summary>A bonus applied to the result; a rate of 100 is none.</summary>
    public sealed class Campaign
    {
        public int campaign_id;
        public string campaign_code = "";
        public int campaign_type;
        public int campaign_rate;
        public string release = "";
        public string end = "";

        public DateTime Release { get => release.ToDateTime(); set => release = ServerDate.Format(value); }
        public DateTime End { get => end.ToDateTime(); set => end = ServerDate.Format(value); }

        public bool IsCampaign => Quest.List.Chapter.Mode.Campaign.IsBonusRunning(campaign_rate, release, end);
    }
}
