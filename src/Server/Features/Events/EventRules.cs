using MIRLAK.Network.Response;

namespace Hexmoor.Server;

/// <summary>The running events, their icons, and the final rankings that are shown once.</summary>
internal static class EventRules
{
    private const int TopTier = 1;
    private const int TopTierSize = 100;

    /// <summary>A ranking that closed before the player came is no news to them.</summary>
    [Hears]
    public static void Seed(AccountCreated created, Player player)
    {
        if (created.Seed.Kind != AccountKind.Veteran)
        {
            player.Get<DismissedPopups>().Rankings.UnionWith(player.World.Table<RankingPlace>().Select(place => place.event_id));
        }
    }

    [Fills]
    public static void Fill(ReleaseEvent events, Player player) => events.list =
    [
        .. Running(player).Where(running => IsEvent(running.Release)).Select(running => new ReleaseEvent.List
        {
            id = running.Master.id,
            title = running.Master.title,
            status = player.Now < GameTime.Parse(running.Master.start) ? (int)EventStatus.Prerelease : running.Release.status,
            start = running.Master.start,
            end = running.Master.end,
            quest_id = running.Release.quest_id,
            is_url_view = player.Get<SeenOnArrival>().Events.ContainsKey(running.Master.id).ToFlag(),
            hunt = { card_boost = running.Release.Boosts(), card_boost_gacha_id = running.Release.bonus_gacha },
            ranking = RankingOf(running.Master.id, player),
        }),
    ];

    [Fills]
    public static void FillIcons(EventIcon icons, Player player) => icons.list =
    [
        .. Running(player).Where(running => running.Release.icon_type != 0).Select((running, index) => new EventIcon.List
        {
            id = running.Master.id,
            sort_no = index,
            title = running.Master.title,
            type = running.Release.icon_type,
            target_id = running.Release.target_id != 0 ? running.Release.target_id : running.Master.id,
            icon = running.Master.icon.Length > 0 ? running.Master.icon : $"icon_app_Event_{running.Master.code}",
            url = running.Release.url,
            close = running.Master.end,
            event_group = [.. running.Release.members.Select(id => new EventIcon.List.EventGroup { id = id })],
        }),
    ];

    [Rule]
    public static void List(RankingGetList api, Player player)
    {
        var rows = Places(api.post_data.event_id, player).OrderByDescending(place => place.point).Take(TopTierSize)
            .Select((place, index) => new Ranking.List.RankingList
            {
                rank = index + 1,
                name = place.name,
                lv = place.lv,
                point = place.point,
                icon_id = place.icon_id,
            });
        api.response_data.ranking.list = [new() { no = TopTier, rank_top = 1, rank_bottom = TopTierSize, ranking_list = [.. rows] }];
    }

    [Rule]
    public static void View(RankingViewPopup api, Player player)
    {
        Refusal.Unless(Places(api.post_data.event_id, player).Any(), "The event has no ranking.");
        player.Get<DismissedPopups>().Rankings.Add(api.post_data.event_id);
    }

    /// <summary>Popups, sales, links and the like borrow an event's period and title for their icon, but are no event to play.</summary>
    private static bool IsEvent(EventRelease release) =>
        release.icon_type is 0 or (int)EventIconType.EventTop or (int)EventIconType.EventGroup;

    private static IEnumerable<RankingPlace> Places(int eventId, Player player) =>
        player.World.Table<RankingPlace>().Where(place => place.event_id == eventId);

    private static ReleaseEvent.List.Ranking RankingOf(int eventId, Player player) => !Places(eventId, player).Any() ? new() : new()
    {
        is_popup = player.Get<DismissedPopups>().Rankings.Contains(eventId) ? 0 : 1,
        list = [new() { no = TopTier, rank_top = 1, rank_bottom = TopTierSize }],
    };

    private static IEnumerable<(EventRelease Release, MasterEvent.List Master)> Running(Player player) =>
        from release in player.World.Table<EventRelease>()
        let master = player.Master.GetMasterEvent(release.id)
        where master is not null && GameTime.Parse(master.start)?.AddDays(-release.announce_days) <= player.Now && player.Now < GameTime.Parse(master.end)
        select (release, master);
}
