/*
 * Holds the shop table as a tree: the rows are shops, keyed by shop_id, and each carries its
 * products, which in turn carry their prices and rewards. The classes only store values, so
 * selecting, sorting and pricing are left to the callers. Strings start empty, while the nested
 * arrays start null, so a reader has to allow for a shop without products and a product without
 * rewards or price steps.
 */
namespace MIRLAK.Network.Response;

/// <summary>The shops and their products.</summary>
public sealed partial class MasterShop : MasterTable<MasterShop.List>
{
    /// <summary>
    /// Only the shop takes part in the key, so a single product has to be found by searching the
    /// lineup arrays.
    /// </summary>
    protected override RowKey? Key(List row) => row.shop_id;

    public sealed partial class List
    {
        public int shop_id;
        public int shop_type;
        public string shop_title = "";
        public string shop_code = "";
        public int event_trade_type;
        /// <summary>
        /// Stays null until it is assigned; test it before looping.
        /// </summary>
        public Lineup[]? lineup;

        /// <summary>One product; its id is unique over all shops.</summary>
        public sealed partial class Lineup
        {
            public int lineup_id;
            public string lineup_title = "";
            public string lineup_code = "";
            public int category_id;
            public int display_type;
            public int badge_type;
            public int background_type;
            public int is_vip;
            public int is_vip_reset;
            public int is_pickup;
            public int best_type;
            public int best_value;

            /// <summary>Purchases allowed to one player; 0 or less means no limit.</summary>
            public int limit_count;

            public int cost_type;
            public int cost_item_id;
            public int cost_count;
            /// <summary>
            /// Sits beside cost_count, which holds one price by itself; changing one does not alter
            /// the other.
            /// </summary>
            public RepurchaseCost[]? repurchase_cost;
            public int original_count;
            public int is_free;
            public string product_id = "";
            public string detail = "";
            public string image = "";
            public int subscription_type;
            /// <summary>
            /// Items and collectables are given through separate arrays, this one and
            /// reward_collection, so code that lists everything a product gives has to read both.
            /// </summary>
            public RewardItem[]? reward_item;
            public int card_id;
            public int card_type;
            public int card_lv;
            public int collection_id;
            public RewardCollection[]? reward_collection;

            /// <summary>The price from a number of purchases on.</summary>
            public sealed class RepurchaseCost
            {
                public int buy_count;
                public int cost_count;
            }

            /// <summary>An item given, and how many.</summary>
            public sealed partial class RewardItem
            {
                public int item_id;
                public int count;
            }

            /// <summary>A collectable given.</summary>
            public sealed class RewardCollection
            {
                public int collection_id;
            }
        }
    }
}
