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

    public sealed class List
    {
        public int id;
        public int card_id;
        public string card_code = "";
        public int level;
        public int max_level;
        public int exp;
        public int next_need_exp;
        public int rank;
        public int param_glutony;
        public int param_lust;
        public int param_greed;
        public int param_wrath;
        public int param_sloth;
        public int param_pride;
        public int param_envy;
        public int skill_level;
        public int exceed_rest_num;
        public int unlock_progress;
        public int max_image_no;
        public int image_no;
        public int new_flag;
        public int get_no;
        public string get_datetime = "";
        public PassiveSkill[]? passive_skill;
        public KpReward[]? kp_reward;

        public DateTime GetDatetime { get => get_datetime.ToDateTime(); set => get_datetime = ServerDate.Format(value); }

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
