/*
 * Holds the character cards by card_id and works out whether a card counts as UR+. IsURPlus
 * combines the row's own flags with a search of its tree rewards, and that search may follow a
 * RoomDate reward into the room-date table of ResponseCache. Load the master data before the first
 * read of isRarityUpReward, because its answer is kept, false included.
 */
namespace MIRLAK.Network.Response;

/// <summary>The character cards.</summary>
public sealed class MasterCharaCard : MasterTable<MasterCharaCard.List>
{
    protected override RowKey? Key(List row) => row.card_id;

    public sealed class List : MasterCardRow
    {
        public int series_id;
        public int active_skill_id;
        public int active_skill_text_id;
        public string active_skill_name = "";
        public int is_anime;
        public TreeReward[]? tree_reward;
        public PassiveSkill[]? passive_skill;

        /// <summary>
        /// Null means not yet worked out, which keeps a stored false distinct from no answer.
        /// </summary>
        private bool? _isRarityUpReward;

        public bool IsMovieStill => is_movie_still != 0;

        /// <summary>A UR card whose tree holds a reward that lifts it to UR+. Worked out once.</summary>
        public bool isRarityUpReward => _isRarityUpReward ??= rarity == (int)Rarity.UR && tree_reward.AnyRow(LiftsRarity);

        /// <summary>
        /// An animated card qualifies at any rarity, while the other two cases need UR; the tree is
        /// searched only when the first two fail.
        /// </summary>
        public bool IsURPlus => IsAnim() || (IsMovieStill && rarity == (int)Rarity.UR) || isRarityUpReward;

        /// <summary>Added to <see cref="rarity"/> to give the rarity that is shown.</summary>
        public int RarityPlusValue => IsURPlus ? 1 : 0;

        public bool IsAnim() => is_anime == 1;

        public bool IsTreeReward(TreeRewardType type) => tree_reward.AnyRow(reward => reward.type == (int)type);

        public TreeReward[] GetRewards(TreeRewardType type) => tree_reward.FindRows(reward => reward.type == (int)type) ?? [];

        /// <summary>
        /// A room date that is not found compares as null == 1, which is false, so the reward does
        /// not lift the card.
        /// </summary>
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
