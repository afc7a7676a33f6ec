/*
 * Holds the box gachas as a tree of gacha, boxes and rewards, keyed by box_gacha_id, so an update
 * swaps a gacha together with its boxes and costs. Lookups go down the tree by id and give null
 * when nothing matches. Image paths are built on each read from box_gacha_code and the picture
 * language.
 */
namespace MIRLAK.Network.Response;

/// <summary>The event gachas whose boxes hold a fixed stock of rewards.</summary>
public sealed class MasterBoxGacha : MasterTable<MasterBoxGacha.List>
{
    public List? GetBoxGacha(int boxGachaId) => list.FindRow(row => row.box_gacha_id == boxGachaId);

    protected override RowKey? Key(List row) => row.box_gacha_id;

    public sealed class List
    {
        public int box_gacha_id;
        public string box_gacha_code = "";
        public int event_id;
        public string name = "";
        public int is_loop;
        public int effect_type;
        public string texture = "";
        public Cost[]? cost;
        public Box[]? box;

        /// <summary>
        /// Compares with 0 rather than 1, so any other value counts as true.
        /// </summary>
        public bool IsLoop => is_loop != 0;

        /// <summary>
        /// With code "a1" and language name "en" this gives "BoxGacha/BG/a1_en". Nothing is stored,
        /// so the path follows PictureLanguage.Name.
        /// </summary>
        public string BgImagePath => $"BoxGacha/BG/{box_gacha_code}_{PictureLanguage.Name}";

        public string BannerImagePath => $"BoxGacha/Banner/{box_gacha_code}_{PictureLanguage.Name}";

        public string LogoImagePath => $"BoxGacha/Logo/{box_gacha_code}_{PictureLanguage.Name}";

        public Box? GetBox(int boxId) => box.FindRow(row => row.box_id == boxId);

        /// <summary>
        /// Goes through the boxes in array order and returns the first match, so a reward_id found
        /// in two boxes gives the earlier box's reward. Box.GetReward stays within one box.
        /// </summary>
        public Box.Reward? GetReward(int rewardId) =>
            box.Rows().SelectMany(row => row.reward.Rows()).FirstOrDefault(reward => reward.reward_id == rewardId);

        /// <summary>An item to pay, and how many.</summary>
        public sealed class Cost
        {
            public int item_id;
            public int need_count;
        }

        /// <summary>One box.</summary>
        public sealed class Box
        {
            public int box_id;
            public int box_no;
            public Reward[]? reward;

            public Reward? GetReward(int rewardId) => reward.FindRow(row => row.reward_id == rewardId);

            public bool ExistSpecial() => reward.AnyRow(row => row.IsSpecial);

            /// <summary>The stock of one reward.</summary>
            public sealed class Reward
            {
                public int reward_id;
                public int is_special;
                public int max_count;
                public int item_id;
                public int get_count;
                public int card_id;
                public int card_type;
                public int card_lv;
                public int collection_id;
                public string detail = "";

                public bool IsSpecial => is_special != 0;
            }
        }
    }
}
