/*
 * Holds the missions as a tree of tabs, missions and orders, which a partial update merges at tab
 * level. It derives from the untyped MasterTable and supplies RowType, Rows and KeyOf itself,
 * because its rows sit in tab. MergeWith reads and replaces the array through Rows, matches tabs
 * through KeyOf and creates the merged array from RowType. MasterTables finds a mission by
 * searching through the tabs.
 */
namespace MIRLAK.Network.Response;

/// <summary>The mission catalogue: tabs hold missions, and missions hold orders.</summary>
public sealed class MasterMission : MasterTable
{
    public Tab[]? tab;

    /// <summary>
    /// MergeWith creates the merged array with this element type, so it must agree with the cast in
    /// Rows; an unrelated type would make that assignment throw.
    /// </summary>
    public override Type RowType => typeof(Tab);

    /// <summary>
    /// Exposes the tab array itself, not a copy. While it is null, MergeWith takes over the held
    /// array.
    /// </summary>
    public override Array? Rows { get => tab; set => tab = (Tab[]?)value; }

    /// <summary>
    /// A changed tab replaces the held tab of the same id as a whole, and its missions are not
    /// merged. If held tab 3 has missions 10 and 11 and the update sends tab 3 with mission 11
    /// alone, mission 10 is gone afterwards.
    /// </summary>
    public override RowKey? KeyOf(object row) => ((Tab)row).id;

    /// <summary>One tab of the missions app.</summary>
    public sealed class Tab
    {
        public string title = "";
        public int id;
        public string tab_code = "";
        public int tab_type;
        public int is_select;
        public Mission[]? mission;

        /// <summary>A group of orders.</summary>
        public sealed class Mission
        {
            public int mission_id;
            public int mission_type;
            public int event_mission_type;
            public string mission_code = "";
            public string mission_title = "";
            public int background_type;
            public int effect_type;
            public string texture = "";
            public int character_id;
            public int card_id;
            public int card_type;
            public int card_lv;
            public int collection_id;
            public string text_period_color = "";
            public string order_color = "";
            public string clear_order_color = "";
            public string detail = "";
            public Access[]? access;
            public Order[]? order;

            /// <summary>A place that the player can be led to.</summary>
            public sealed class Access
            {
                public int access_type;
                public int id;
            }

            /// <summary>One goal and its reward.</summary>
            public sealed class Order
            {
                public int order_id;
                public int order_type;
                public int sort_no;
                public int is_charge;
                public string order_title = "";
                public long need_value;
                public RewardItem[]? reward_item;
                public int card_id;
                public int card_type;
                public int collection_id;
                public RewardCollection[]? reward_collection;
                public int lv;
                public int reward_rp;
                public Access[]? access;

                /// <summary>An item given, and how many.</summary>
                public sealed class RewardItem
                {
                    public int item_id;
                    public int count;
                }

                /// <summary>A collectable given.</summary>
                public sealed class RewardCollection
                {
                    public int collection_id;
                }

                /// <summary>A place that the player can be led to.</summary>
                public sealed class Access
                {
                    public int access_type;
                    public int id;
                    public int is_able;
                }
            }
        }
    }
}
