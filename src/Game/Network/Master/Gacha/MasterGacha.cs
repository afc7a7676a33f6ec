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
