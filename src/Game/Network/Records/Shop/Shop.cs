/*
 * Holds the shop data as nested rows: shops contain products and text pages, and products contain
 * the items they give. Dates are stored as strings, and the DateTime properties convert on each
 * access, so there is no second copy to keep in step. Arrays may be null, which the methods of
 * this partial class allow for.
 */
namespace MIRLAK.Network.Response;

/// <summary>The player's state of every shop and product, and what they have spent this month.</summary>
public sealed partial class Shop : ResponseBase
{
    public List[]? list;
    public Banner[]? banner;
    public int pay_sum;
    public int age_id;
    public string age_update = "";

    public DateTime AgeUpdate { get => age_update.ToDateTime(); set => age_update = ServerDate.Format(value); }

    public sealed partial class List
    {
        public int id;
        public int sort_no;
        public int shop_type;
        public int subscription_free_status;
        /// <summary>
        /// IsInPeriod passes this string and close to ServerDate directly, without going through
        /// the DateTime properties.
        /// </summary>
        public string release = "";
        public string close = "";
        public Lineup[]? lineup;
        public Text[]? text;

        public DateTime Release { get => release.ToDateTime(); set => release = ServerDate.Format(value); }
        public DateTime Close { get => close.ToDateTime(); set => close = ServerDate.Format(value); }

        /// <summary>The player's state of one product.</summary>
        public sealed partial class Lineup
        {
            /// <summary>
            /// Also the key by which Master finds the product's master row.
            /// </summary>
            public int id;
            public int sort_no;
            /// <summary>
            /// Limits should go through BuyCount, which returns 1 in place of this number once one
            /// of the product's collectables is owned.
            /// </summary>
            public int buy_count;
            public string release = "";
            /// <summary>
            /// A product counts as time-limited only when this string is set.
            /// </summary>
            public string close = "";
            public int is_new;
            public int is_ongoing;
            public int is_purchase;
            public int is_display;
            /// <summary>
            /// Null or empty means that the product is not bought with money.
            /// </summary>
            public string product_id = "";
            public int yen_price;
            public int event_id;
            /// <summary>
            /// Compared with ShopBestType by IsOff and IsBonus.
            /// </summary>
            public int best_type;
            public int best_value;
            /// <summary>
            /// One item may appear in several rows: GetRewardCount adds their counts, while IsSet
            /// counts the item once.
            /// </summary>
            public RewardItem[]? reward_item;
            public int is_reset_week_day;
            public int reset_week_day;
            public int is_reset_day;
            public int reset_day;
            public string reset_datetime = "";

            public DateTime Release { get => release.ToDateTime(); set => release = ServerDate.Format(value); }
            public DateTime Close { get => close.ToDateTime(); set => close = ServerDate.Format(value); }
            public DateTime ResetDatetime { get => reset_datetime.ToDateTime(); set => reset_datetime = ServerDate.Format(value); }

            /// <summary>An item given, and how many.</summary>
            public sealed partial class RewardItem
            {
                public int item_id;
                public int count;
            }
        }

        /// <summary>One page of text.</summary>
        public sealed class Text
        {
            public int page;
            public string message = "";
        }
    }

    /// <summary>A banner of the shop's top.</summary>
    public sealed class Banner
    {
        public int banner_id;
    }
}
