using MIRLAK.Network.Response;

namespace Hexmoor.Server;

/// <summary>The running events, their icons, and the final rankings that are shown once.</summary>
internal static class EventRules
{
    /// <summary>A ranking that closed before the player came is no news to them.</summary>
    [Hears]
    public static void Seed(AccountCreated created, Player player)
    {
        if (created.Seed.Kind != AccountKind.Veteran)
        {
            player.Get<DismissedPopups>().Rankings.UnionWith(player.World.Table<RankingPlace>().Select(place => place.event_id));
        }
    }

    /// <summary>An event is listed from its announcement until its rewards can no longer be received.</summary>
    [Fills]
    public static void Fill(ReleaseEvent events, Player player) => events.list =
    [
        .. Listed(player).Where(running => IsEvent(running.Release)).Select(running => new ReleaseEvent.List
        {
            id = running.Master.id,
            title = running.Master.title,
            status = player.Now < GameTime.Parse(running.Master.start) ? (int)EventStatus.Prerelease : running.Release.status,
            text = [.. Texts(running.Master.id, player)],
            start = running.Master.start,
            end = running.Master.end,
            quest_id = running.Release.quest_id,
            chapter_no = running.Release.chapter_no,
            difficult_type_id = running.Release.difficult_type_id,
            is_open = running.Release.is_open,
            is_url_view = player.Get<SeenOnArrival>().Events.ContainsKey(running.Master.id).ToFlag(),
            is_hunt = running.Release.is_hunt,
            hunt = HuntRules.Describe(running.Release, running.Master, player),
            ranking = RankingRules.Describe(running.Master.id, GameTime.Parse(running.Master.end), player),
            gacha = { gacha_id = running.Release.gacha_id },
            appeal_card = running.Release.appeal_card.list is { Length: > 0 } featured
                ? new() { list = featured, target_access = new() { target = RouteRules.Targets(player) } }
                : null,
        }),
    ];

    [Fills]
    public static void FillIcons(EventIcon icons, Player player) => icons.list =
    [
        .. Announced(player).Where(running => running.Release.icon_type != 0 && player.Now < IconEnd(running.Release, running.Master, player))
            .Select((running, index) => new EventIcon.List
        {
            id = running.Master.id,
            sort_no = index,
            title = running.Release.icon_title.Length > 0 ? running.Release.icon_title : running.Master.title,
            type = running.Release.icon_type,
            target_id = running.Release.target_id != 0 ? running.Release.target_id : running.Master.id,
            icon = running.Master.icon.Length > 0 ? running.Master.icon : $"icon_app_Event_{running.Master.code}",
            url = running.Release.url,
            close = IconEnd(running.Release, running.Master, player)?.ToWire() ?? running.Master.end,
            event_group = [.. running.Release.members.Select(id => new EventIcon.List.EventGroup { id = id })],
        }),
    ];

    /// <summary>The event that a part's quest belongs to, while the event runs; for a hunt without a quest of its own, any part.</summary>
    internal static IEnumerable<(EventRelease Release, MasterEvent.List Master)> RunningHunts(Player player, int questId) =>
        Running(player).Where(running => running.Release.is_hunt == 1 && GameTime.Parse(running.Master.start) <= player.Now
            && (running.Release.quest_id == 0 || running.Release.quest_id == questId));

    /// <summary>
    /// An icon leaves the home when its event ends; a birthday party's stays, greyed by its own close, while its rewards can still be
    /// claimed, for the home is the way back to them.
    /// </summary>
    private static DateTimeOffset? IconEnd(EventRelease release, MasterEvent.List master, Player player) =>
        release.icon_type == (int)EventIconType.CelebrateBirthday && CelebrationRules.RewardEnd(player, master.id) is { } claimable
            ? claimable
            : GameTime.Parse(master.end);

    internal static DateTimeOffset? RewardEnd(EventRelease release, MasterEvent.List master) =>
        GameTime.Parse(master.end)?.AddDays(release.browse_days);

    /// <summary>Popups, sales, links and the like borrow an event's period and title for their icon, but are no event to play.</summary>
    private static bool IsEvent(EventRelease release) =>
        release.icon_type is 0 or (int)EventIconType.EventTop or (int)EventIconType.EventGroup;

    internal static IEnumerable<ReleaseEvent.List.Text> Texts(int eventId, Player player) =>
        player.World.Table<EventText>().Where(text => text.event_id == eventId).OrderBy(text => text.page).Select(text => new ReleaseEvent.List.Text
        {
            page = text.page,
            message = text.message,
            revival_hide = text.revival_hide,
            start = text.start,
            end = text.end,
        });

    private static IEnumerable<(EventRelease Release, MasterEvent.List Master)> Running(Player player) =>
        Announced(player).Where(running => player.Now < GameTime.Parse(running.Master.end));

    private static IEnumerable<(EventRelease Release, MasterEvent.List Master)> Listed(Player player) =>
        Announced(player).Where(running => player.Now < RewardEnd(running.Release, running.Master));

    private static IEnumerable<(EventRelease Release, MasterEvent.List Master)> Announced(Player player) =>
        from release in player.World.Table<EventRelease>()
        let master = player.Master.GetMasterEvent(release.id)
        where master is not null && GameTime.Parse(master.start)?.AddDays(-release.announce_days) <= player.Now
        select (release, master);
}
