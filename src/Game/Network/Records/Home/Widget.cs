/*
 * Holds the widget page's content in one object: banners, weekly figures, the day's title and
 * character, the weather and products to advertise. It has no logic beyond date conversion, so
 * testing whether a banner is in its period is left to whoever reads the data.
 */
namespace MIRLAK.Network.Response;

/// <summary>What the home screen's widget page shows.</summary>
public sealed class Widget : ResponseBase
{
    public Banner[]? banner;
    public int week_no;
    public int week_ap;
    public int max_week_ap;
    public int month;
    public int day;
    public string day_title = "";
    public int day_character_id;
    public int weather_type;
    public int deepest_part_id;
    public Shop[]? shop;

    /// <summary>One banner.</summary>
    public sealed class Banner
    {
        public int id;
        public string widget_banner_code = "";
        public int target_type;
        public int target_id;
        /// <summary>
        /// Two independent periods are kept, this one and the event one below; setting one leaves
        /// the other unchanged.
        /// </summary>
        public string release_datetime = "";
        public string close_datetime = "";
        public string event_release_datetime = "";
        public string event_close_datetime = "";
        public int is_new;
        public int popup_id;
        public string image = "";

        public DateTime ReleaseDatetime { get => release_datetime.ToDateTime(); set => release_datetime = ServerDate.Format(value); }
        public DateTime CloseDatetime { get => close_datetime.ToDateTime(); set => close_datetime = ServerDate.Format(value); }
        public DateTime EventReleaseDatetime
        {
            get => event_release_datetime.ToDateTime();
            set => event_release_datetime = ServerDate.Format(value);
        }
        public DateTime EventCloseDatetime
        {
            get => event_close_datetime.ToDateTime();
            set => event_close_datetime = ServerDate.Format(value);
        }
    }

    /// <summary>A product to advertise.</summary>
    public sealed class Shop
    {
        public int shop_lineup_id;
        /// <summary>
        /// Unlike the banner dates this has no DateTime property, so a reader must parse the text
        /// itself.
        /// </summary>
        public string close = "";
    }
}
