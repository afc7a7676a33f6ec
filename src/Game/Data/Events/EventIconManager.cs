/*
 * Holds the home screen's event icons and answers lookups by event, by kind and target, or by
 * period. Set replaces the whole list, so the lookups reflect the last answer alone. The home can
 * compare the icons it shows with a fresh list through IsSameEvents, which matches them by event
 * id and ignores their order. That check also looks at released apps whose icon is still absent
 * from the layout.
 */
using MIRLAK.App;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.SceneHome.UI;

namespace MIRLAK.Data;

/// <summary>The event icons of the home screen, as the last answer gave them.</summary>
public static class EventIconManager
{
    public const int RerareVeruvEventId = -999;
    public const int RivivalGachaEventId = -1000;

    private static List<EventIconData> eventIconDatas = [];

    /// <summary>The kinds of the two icons that the home makes itself.</summary>
    public enum ExtendEventIconType
    {
        RerareVeruv = 1000,
        RevivalGacha = 1001,
    }

    /// <summary>
    /// A null record or list empties the store. Icons handed out earlier are not updated, since new
    /// objects take their place.
    /// </summary>
    public static void Set(EventIcon? record) => eventIconDatas = [.. (record?.list).Rows().Select(row => new EventIconData(row))];

    public static bool IsNullOfEmptyDatas() => eventIconDatas.Count == 0;

    public static EventIconData? GetIconData(int event_id) => eventIconDatas.Find(icon => icon.EventID == event_id);

    /// <summary>
    /// Finds an icon whether or not its period is over, unlike GetIconDatas, which leaves closed
    /// ones out. Callers that need a running event must test IsInPeriod.
    /// </summary>
    public static EventIconData? GetIconData(EventIconType type, int id) => eventIconDatas.Find(icon => icon.IconType == (int)type && icon.TargetID == id);

    public static EventIconData? GetIconDataByGachaID(int gacha_id) => GetIconData(EventIconType.Gacha, gacha_id);

    public static List<EventIconData> GetIconDatas(EventIconType type) => eventIconDatas.FindAll(icon => icon.IconType == (int)type && icon.IsInPeriod);

    /// <summary>The running events by sort number, those without one last.</summary>
    public static List<EventIconData> GetSortedEventIcons() =>
        [.. eventIconDatas.Where(icon => icon.IsInPeriod).OrderBy(icon => (icon.SortNo == 0, icon.SortNo))];

    /// <summary>False when the home must lay its icons out again: the events differ, or a released app has no icon yet.</summary>
    public static bool IsSameEvents(List<EventIconData> prev, List<EventIconData> now) =>
        prev.Count == now.Count
        && prev.TrueForAll(shown => now.Exists(icon => icon.EventID == shown.EventID))
        && !LayoutLacks(HomeIcon.Weekquest, ServerSettingType.WeekQuestRelease)
        && !LayoutLacks(HomeIcon.EventTrade, ServerSettingType.EventTradeRelease)
        && !(ServerSettingManager.IsReleased(ServerSettingType.ReadCategoryRelease) && AppMenuManager.LacksIcon(HomeIcon.Read));

    /// <summary>
    /// True only for an app that is released and missing from the saved layout. An unreleased app
    /// lacks nothing, so it does not force a new layout.
    /// </summary>
    private static bool LayoutLacks(HomeIcon app, ServerSettingType release) =>
        ServerSettingManager.IsReleased(release) && !SaveData.Instance.layoutMng.Contains(app);

    /// <summary>One event's icon.</summary>
    public sealed class EventIconData(EventIcon.List data)
    {
        /// <summary>
        /// There is no way to drop this row once found; it lasts as long as the icon object, which
        /// the next Set replaces.
        /// </summary>
        private MasterEvent.List? masterEvent;

        public EventIcon.List Data { get; } = data;

        public MasterEvent.List? MasterEvent => masterEvent ??= ResponseCache.MetaGetData?.GetMasterEventFromId(EventID);

        public int EventID => Data.id;

        public int IconType => Data.type;

        public int TargetID => Data.target_id;

        public int SortNo => Data.sort_no;

        public string Title => Data.title;

        public string IconUrl => Data.url;

        public string IconPath => Data.icon;

        public bool IsGroup => Data.event_group.HasRows();

        /// <summary>
        /// Setting changes the server row in memory as 1 or 0, and the next Set brings the server's
        /// own value back.
        /// </summary>
        public bool IsCompleteMission { get => Data.is_mission_complete != 0; set => Data.is_mission_complete = value ? 1 : 0; }

        /// <summary>
        /// Tests the closing time alone: an icon whose event has not started yet counts as in
        /// period.
        /// </summary>
        public bool IsInPeriod => !ServerDate.IsReached(Data.close, GameTimer.Now);
    }
}
