using MIRLAK.Data;

namespace MIRLAK.Network.Response;

/// <summary>The gachas, with their ways to draw, their prizes and their count rewards.</summary>
public sealed class MasterGacha : MasterTable<MasterGacha.List>
{
    protected override RowKey? Key(List row) => row.gacha_id;

    public sealed class List
    {
        public int gacha_id;
        public string gacha_code = "";
        public int gacha_type;
        public string gacha_name = "";
        public int sort_no;
        public int multipul_filter_type;
        public string message = "";
        public int event_id;
        public int shop_id;
        public int shop_item_id;
        public int shop_item_count;
        public Mode[]? mode;
        public Lot[]? lot;
        public CountReward[]? count_reward;

        public string TopImagePath => PicturePath("GachaBanner/Banner_Gacha_L");

        public string LogoImagePath => PicturePath("GachaBannerLogo/Banner_Logo_L");

        public string PickupImagePath => PicturePath("GachaBanner/Banner_Pickup");

        public string GachaPickupBannerImagePath => PicturePath("GachaBanner_S/Banner_Gacha_S");

        public string GachaShopBannerImagePath => PicturePath("SelectGachaBanner/Banner_SelectGacha");

        public bool Is(GachaType gachaType) => gacha_type == (int)gachaType;

        public Lot? GetLot(int lotId) => lot.FindRow(row => row.lot_id == lotId);

        public Mode? GetMode(int modeId) => mode.FindRow(row => row.mode_id == modeId);

        private string PicturePath(string prefix) => $"{prefix}_{gacha_code}_{PictureLanguage.Name}";

        /// <summary>One way to draw; its id is unique over all gachas.</summary>
        public sealed class Mode
        {
            public int mode_id;
            public int mode_type;
            public int gacha_mode_filter_type;
            public int is_free;
            public Cost[]? cost;

            /// <summary>How often the mode may be used; below 1 means no limit.</summary>
            public int max_count;

            /// <summary>The mode's filter, which only applies when the mode is paid with a ticket of the same kind.</summary>
            public GachaModeFilterType GachaModeFilterType
            {
                get
                {
                    var ticket = cost?.FirstOrDefault() is { } price ? ResponseCache.MetaGetData?.GetGachaItem(price.item_id) : null;
                    var ticketFilter = (GachaItemType?)ticket?.type switch
                    {
                        GachaItemType.SSR => GachaModeFilterType.SSR,
                        GachaItemType.UR => GachaModeFilterType.UR,
                        GachaItemType.URPlus => GachaModeFilterType.URPlus,
                        GachaItemType.Select => GachaModeFilterType.Select,
                        _ => GachaModeFilterType.None,
                    };
                    return gacha_mode_filter_type == (int)ticketFilter ? ticketFilter : GachaModeFilterType.None;
                }
            }

            public bool IsVirtual() => cost.AnyRow(price => ItemDataManager.Get(price.item_id)?.ItemType == (int)ItemType.Virtual);

            /// <summary>What the text keys of this mode end in.</summary>
            public string Get10Localize() => mode_type == (int)GachaModeType.Single ? "" : "_10";

            /// <summary>An item to pay, and how many.</summary>
            public sealed class Cost
            {
                public int item_id;
                public int need_count;
                public int original_count;
            }
        }

        /// <summary>One prize and its relative chance.</summary>
        public sealed class Lot
        {
            public int lot_id;
            public int weight;
            public int lot_type;
            public int item_id;
            public int get_count;
            public int card_id;
            public int card_type;
            public int card_lv;
            public CardResult? card_result;
        }

        /// <summary>A reward for reaching a number of draws.</summary>
        public sealed class CountReward
        {
            public int need_count;
            public int item_id;
            public int get_count;
            public int card_id;
            public int card_type;
            public int card_lv;
            public int collection_id;
        }
    }
}
