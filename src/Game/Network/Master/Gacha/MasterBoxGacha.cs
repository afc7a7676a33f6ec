namespace MIRLAK.Network.Response;

/// <summary>The event gachas whose boxes hold a fixed stock of rewards.</summary>
public sealed class MasterBoxGacha : MasterTable<MasterBoxGacha.List>
{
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
            }
        }
    }
}
