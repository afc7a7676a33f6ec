using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;

namespace Hexmoor.Server;

/// <summary>The widget page and the home's banners, and which banners a player has seen this season.</summary>
internal static class WidgetRules
{
    private static readonly WeatherType[] Forecast =
    [
        WeatherType.Cloud, WeatherType.Sun, WeatherType.Rain, WeatherType.Cloud, WeatherType.Sun, WeatherType.Thunder,
        WeatherType.Cloud, WeatherType.Rain, WeatherType.Sun,
    ];

    [Rule]
    public static void List(WidgetGetList api, Player player)
    {
        var widget = api.response_data.widget;
        var today = GameTime.DayStart(player.Now);
        var dayNumber = DateOnly.FromDateTime(today.Date).DayNumber;
        var weather = Forecast[dayNumber % Forecast.Length];
        var titles = player.World.Table<DayTitle>();

        (widget.month, widget.day, widget.week_no) = (today.Month, today.Day, (int)today.DayOfWeek);
        widget.weather_type = (int)(weather == WeatherType.Rain && today.Month is 12 or 1 or 2 ? WeatherType.Snow : weather);
        widget.day_title = titles.Length > 0 ? titles[dayNumber % titles.Length].title : "";
        widget.deepest_part_id = DeepestPart(player);
        (widget.week_ap, widget.max_week_ap) = (player.Get<WeekQuests>().WeekAp, WeekQuests.MaxWeekAp);
        widget.shop = [.. Offers(player)];
        widget.banner = Wire.As<Widget.Banner[]>(
            WidgetBanners(player).Where(banner => !(player.Now >= GameTime.Parse(banner.close_datetime))).ToArray());
        Array.ForEach(widget.banner, banner => banner.is_new = (!player.Get<SeenBanners>().Widget.Contains(banner.id) && !HasEnded(banner, player)).ToFlag());
    }

    // A banner may stay up after its event, to lead to what is left of it; an event that is over is no news.
    private static bool HasEnded(Widget.Banner banner, Player player) =>
        banner.event_close_datetime.Length > 0 && player.Now >= GameTime.Parse(banner.event_close_datetime);

    [Fills]
    public static void Fill(RotationBanner strip, Player player)
    {
        strip.list = Wire.As<RotationBanner.List[]>(RotationBanners(player).ToArray());
        Array.ForEach(strip.list, banner => banner.is_new = (!player.Get<SeenBanners>().Rotation.Contains(banner.id)).ToFlag());
    }

    // A banner may be withdrawn between its showing and the report, so unknown ids are passed over.
    [Rule]
    public static void View(WidgetViewBanner api, Player player) => player.Get<SeenBanners>().Widget.UnionWith(
        api.post_data.widget_banner.Rows().Select(seen => seen.id).Intersect(WidgetBanners(player).Select(banner => banner.id)));

    [Rule]
    public static void View(InfoViewRotationBanner api, Player player) => player.Get<SeenBanners>().Rotation.UnionWith(
        api.post_data.rotation_banner.Rows().Select(seen => seen.id).Intersect(RotationBanners(player).Select(banner => banner.id)));

    private static IEnumerable<Widget.Banner> WidgetBanners(Player player) => player.World.Table<WidgetBannerRow>().Select(row => row.banner);

    private static IEnumerable<RotationBanner.List> RotationBanners(Player player) =>
        player.World.Table<RotationBannerRow>().Select(row => row.banner);

    private static IEnumerable<Widget.Shop> Offers(Player player) => player.World.Table<WidgetOffer>()
        .Select(row => ShopOffer.Of(player.World, row.id))
        .Where(offer => offer.IsOpen(player.Now))
        .Select(offer => new Widget.Shop { shop_lineup_id = offer.id, close = GameTime.NextDayStart(player.Now).ToWire() });

    /// <summary>The first part of the main story that is still to be cleared; after them all, the last.</summary>
    /// <summary>
    /// The furthest part of the story's road: the first one on it still to clear. A part that an item opens beside the road is no step
    /// of it, so one left unopened behind the player does not hold the bar back while the map stands chapters further on.
    /// </summary>
    private static int DeepestPart(Player player)
    {
        var progress = player.Get<QuestProgress>();
        var story = player.Master.master_quest.list.FindRow(quest => quest.quest_code == QuestProgress.MainQuestCode);
        var parts = (story?.chapter).Rows()
            .SelectMany(chapter => (chapter.Get((int)MasterQuest.MapType.NORMAL)?.part).Rows())
            .Where(part => !part.Is(MasterQuest.PartType.CHAPTER_BACK) && !part.IsUnlockItem)
            .ToList();
        var next = parts.Find(part => !part.Is(MasterQuest.PartType.CHAPTER_NEXT) && progress[part.id].is_clear == 0);
        return (next ?? parts.LastOrDefault())?.id ?? 0;
    }

    internal sealed class SeenBanners : PlayerState
    {
        public DateTimeOffset Season { get; set; }

        public HashSet<int> Widget { get; set; } = [];

        public HashSet<int> Rotation { get; set; } = [];

        protected override void CatchUp()
        {
            if (GameTime.SeasonStart(Player.Now) is var season && season != Season)
            {
                (Season, Widget, Rotation) = (season, [], []);
            }
        }
    }
}
