namespace MIRLAK.Network.Response;

/// <summary>The character cards.</summary>
public sealed class MasterCharaCard : MasterTable<MasterCharaCard.List>
{
    protected override RowKey? Key(List row) => row.card_id;

    public sealed class List
    {
        public int card_id;
        public string card_code = "";
        public string card_name = "";
        public int chara_id;
        public int battle_image_no;
        public string battle_image_name = "";
        public string skill_card_code = "";
        public int series_id;
        public int param_glutony;
        public int param_lust;
        public int param_greed;
        public int param_wrath;
        public int param_sloth;
        public int param_pride;
        public int param_envy;
        public int max_param_glutony;
        public int max_param_lust;
        public int max_param_greed;
        public int max_param_wrath;
        public int max_param_sloth;
        public int max_param_pride;
        public int max_param_envy;
        public int all_max_param_glutony;
        public int all_max_param_lust;
        public int all_max_param_greed;
        public int all_max_param_wrath;
        public int all_max_param_sloth;
        public int all_max_param_pride;
        public int all_max_param_envy;
        public int type_glutony;
        public int type_lust;
        public int type_greed;
        public int type_wrath;
        public int type_sloth;
        public int type_pride;
        public int type_envy;
        public int rarity;
        public int active_skill_id;
        public int passive_skill_id;
        public int active_skill_text_id;
        public int sort_no;
        public string tree_code = "";
        public string active_skill_name = "";
        public string passive_skill_name = "";
        public int event_id;
        public int is_anime;
        public int is_movie_still;
        public TreeReward[]? tree_reward;
        public PassiveSkill[]? passive_skill;
        public string appeal_text = "";
        public int appeal_image_no;
        public int is_appeal_costume;
        public string appeal_voice_code = "";
        public int is_kp;
        public string release_datetime = "";

        public DateTime ReleaseDatetime { get => release_datetime.ToDateTime(); set => release_datetime = ServerDate.Format(value); }

        private bool? _isRarityUpReward;

        public bool IsMovieStill => is_movie_still != 0;

        /// <summary>A UR card whose tree holds a reward that lifts it to UR+. Worked out once.</summary>
        public bool isRarityUpReward => _isRarityUpReward ??= rarity == (int)Rarity.UR && tree_reward.AnyRow(LiftsRarity);

        public bool IsURPlus => IsAnim() || (IsMovieStill && rarity == (int)Rarity.UR) || isRarityUpReward;

        /// <summary>Added to <see cref="rarity"/> to give the rarity that is shown.</summary>
        public int RarityPlusValue => IsURPlus ? 1 : 0;

        public bool IsAnim() => is_anime == 1;

        public bool IsTreeReward(TreeRewardType type) => tree_reward.AnyRow(reward => reward.type == (int)type);

        public TreeReward[] GetRewards(TreeRewardType type) => tree_reward.FindRows(reward => reward.type == (int)type) ?? [];

        private static bool LiftsRarity(TreeReward reward) => (TreeRewardType)reward.type switch
        {
            TreeRewardType.RoomDate =>
                ResponseCache.MetaGetData?.master_room_date.list.FindRow(date => date.collection_id == reward.id)?.is_accident == 1,
            TreeRewardType.TiktokMovie or TreeRewardType.HomeStillPremium => true,
            _ => false,
        };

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
