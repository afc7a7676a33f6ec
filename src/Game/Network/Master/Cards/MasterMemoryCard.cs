namespace MIRLAK.Network.Response;

/// <summary>The memory cards, which support a team and have no active skill.</summary>
public sealed class MasterMemoryCard : MasterTable<MasterMemoryCard.List>
{
    protected override RowKey? Key(List row) => row.card_id;

    public sealed class List : MasterCardRow
    {
        public TreeReward[]? tree_reward;
        public PassiveSkill[]? passive_skill;

        public bool IsTreeReward(TreeRewardType type) => tree_reward.AnyRow(reward => reward.type == (int)type);

        public TreeReward[] GetRewards(TreeRewardType type) => tree_reward.FindRows(reward => reward.type == (int)type) ?? [];

        /// <summary>A reward of the enhancement tree.</summary>
        public sealed class TreeReward
        {
            public int type;
            public int id;
            public int skill_lv;
        }

        /// <summary>One passive skill slot.</summary>
        public sealed class PassiveSkill
        {
            public int no;
            public int id;
            public string title = "";
        }
    }
}
