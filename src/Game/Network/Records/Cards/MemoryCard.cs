using MIRLAK.Data;
using MIRLAK.SceneCardStory.Data;

namespace MIRLAK.Network.Response;

/// <summary>The memory cards that the player owns.</summary>
public sealed class MemoryCard : ResponseBase
{
    public List[]? list;

    public override void Cache()
    {
        CardDataManager.SetMemory(this);
        CardStoryData.UpdateCardIsGet();
        CardStoryNotice.Notice2ndStory();
    }

    public sealed class List : OwnedCardRow
    {
        public PassiveSkill[]? passive_skill;
        public KpReward[]? kp_reward;

        /// <summary>One passive skill slot.</summary>
        public sealed class PassiveSkill
        {
            public int no;
            public int lv;
        }

        /// <summary>A karma reward and whether it is unlocked.</summary>
        public sealed class KpReward
        {
            public int id;
            public int is_unlock;
            public int skill_lv;
        }
    }
}
