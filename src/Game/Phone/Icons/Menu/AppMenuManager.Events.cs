/*
 * Chooses the event icons that the home may show, sets their order and rebuilds the home when they
 * change. GetActiveEventIcons filters the list by tutorial progress, sales, groups and draws, and
 * GetAppIconLayouts splits the result into revival draws, revival events and the rest before it
 * adjusts the saved layout. Each build can store its events in currentEventIcons.
 * CheckUpdateEventIconLayoutAsync compares that list with a fresh one and, when they differ,
 * announces the change and rebuilds.
 */
using MIRLAK.Common.Loading;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Modal;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using EventIconData = MIRLAK.Data.EventIconManager.EventIconData;

namespace MIRLAK.SceneHome.UI;

// Which events have an icon, and in which order.
public sealed partial class AppMenuManager
{
    private const int RerunSortNo = 0x3FFFFFFF;
    private const int RevivalGachaSortNo = 0x5FFFFFFD;

    private List<EventIconData> currentEventIcons = [];

    /// <summary>The events that had icons at the last build.</summary>
    public static List<EventIconData> CurrentEventIcons => instance?.currentEventIcons ?? [];

    /// <param name="bQuest">Also lists the members of event groups.</param>
    public static List<EventIconData> GetActiveEventIcons(bool bQuest)
    {
        // Before the home tutorial is finished only sales are listed, and before the prologue is
        // finished nothing is.
        var icons = IsFinishedHomeTutorial ? WithRevivalsLast(EventIconManager.GetSortedEventIcons())
            : IsFinishedPrologueTutorial ? EventIconManager.GetIconDatas(EventIconType.Sale)
            : [];
        // A sale without data compares as null, not false, and is dropped like one that is bought
        // out.
        icons.RemoveAll(icon => Is(icon, EventIconType.Sale) && SaleDataManager.Get(icon.TargetID)?.MasterData?.IsAllPurchased() != false);
        if (!bQuest)
        {
            // Members are reached through their group's icon, so they get none of their own.
            // Revival events are spared, because GetAppIconLayouts gathers them in a list of their
            // own.
            var members = icons.Where(icon => Is(icon, EventIconType.EventGroup)).SelectMany(icon => icon.Data.event_group.Rows()).Select(row => row.id).ToHashSet();
            icons.RemoveAll(icon => members.Contains(icon.EventID) && !IsRevivalEvent(icon));
        }

        icons.RemoveAll(icon => Is(icon, EventIconType.Gacha) && GachaDataManager.Get(icon.TargetID) is null);
        return icons;
    }

    /// <summary>Brings the saved layout in line with the apps and events of the day.</summary>
    public static void GetAppIconLayouts(
        out HomeAppLayoutManager layout,
        out List<EventIconData> revivalGachas,
        out List<EventIconData> revivalEvents,
        out List<EventIconData> events,
        bool bSaveLayout,
        bool bUpdateEvent)
    {
        events = GetActiveEventIcons(false);
        if (bUpdateEvent)
        {
            // A copy is stored, because the two calls of Take below remove entries from events,
            // and the later comparison needs the full list.
            instance?.currentEventIcons = [.. events];
        }

        revivalGachas = Take(events, icon => icon.EventID == EventIconManager.RivivalGachaEventId || IsRevivalGacha(icon));
        revivalEvents = Take(events, icon => icon.EventID == EventIconManager.RerareVeruvEventId || IsRevivalEvent(icon));
        layout = SaveData.Instance.layoutMng;
        layout.CheckVersion();
        layout.RemoveEndedEvent(events, revivalGachas);
        layout.AddIcons(ResponseCache.MetaGetData?.master_home_icon);
        layout.RemoveWeekQuest();
        layout.RemoveSpecialExchange();
        layout.RemoveStroy();
        layout.FixIcons(events, revivalGachas);
        if (bSaveLayout)
        {
            SaveData.Instance.Save();
        }
    }

    /// <summary>Rebuilds the icons, after telling the player, when the running events have changed.</summary>
    public IEnumerator CheckUpdateEventIconLayoutAsync(Action<bool>? updatedAction)
    {
        if (EventIconManager.IsSameEvents(currentEventIcons, GetActiveEventIcons(false)))
        {
            updatedAction?.Invoke(false);
            yield break;
        }

        // The widget page is the home's, and closes with it.
        if (HomeUI.instance is { } home)
        {
            yield return new WaitWhile(HomeUI.IsWidgetOpen, about: home);
        }

        // Tested after the wait for the widget page, since the state may have changed in the
        // meantime; another rebuild under way also ends the check here.
        if (!IsFinishedHomeTutorial || !HomeSystem.GetEndSetupFlg() || SceneHome.IsIconUpdating)
        {
            updatedAction?.Invoke(false);
            yield break;
        }

        // The flag stands for the rebuild, and goes down however it ends.
        SceneHome.IsIconUpdating = true;
        try
        {
            yield return AnnounceAndRebuild();
        }
        finally
        {
            SceneHome.IsIconUpdating = false;
        }

        updatedAction?.Invoke(true);
    }

    /// <summary>Says that the events have changed, then rebuilds the icons behind a still of the screen.</summary>
    public static IEnumerator AnnounceAndRebuild()
    {
        var dialog = ModalManager.Open1ButtonM("", LocalizeManager.Get("HOME_UPDATEICON_TEXT"), LocalizeManager.Get("HOME_UPDATEICON_OK"), null);
        // Holds the rebuild back until the player has closed the dialog.
        yield return new WaitWhile(() => dialog != null);
        yield return LoadingManager.SetScreenCaptureLoading(bProgress: false);
        yield return CreateAppMenus();
        LoadingManager.SetSimpleLoading(false);
    }

    /// <summary>The entry of the re-run app or of the revival draws, neither of which the server lists.</summary>
    internal static EventIconData CreateOwnEntry(int eventId, int sortNo)
    {
        // Any id other than the re-run app's gives the entry of the revival draws.
        var (key, kind) = eventId == EventIconManager.RerareVeruvEventId
            ? ("HOME_APP_RERAREVERUV", EventIconManager.ExtendEventIconType.RerareVeruv)
            : ("HOME_APP_REPRODUCTIONGACHA", EventIconManager.ExtendEventIconType.RevivalGacha);
        return new EventIconData(new() { id = eventId, sort_no = sortNo, title = LocalizeManager.Get(key), type = (int)kind });
    }

    private static List<EventIconData> WithRevivalsLast(List<EventIconData> icons)
    {
        // Both kinds are taken out of the list before the server setting is tested, so while
        // revivals are not released they vanish from the result altogether.
        var gachas = Take(icons, IsRevivalGacha);
        // The event is surely found here, because IsRevivalEvent matches only when its status
        // could be read.
        var revivals = Take(icons, IsRevivalEvent).OrderBy(icon => EventDataManager.GetByEventID(icon.TargetID)!.Data.End).ToList();
        if (!ServerSettingManager.IsReleased(ServerSettingType.RevivalRelease))
        {
            return icons;
        }

        // Takes the running revivals out, so that revivals keeps just the closed ones, both still
        // ordered by their end.
        var running = Take(revivals, icon => StatusOf(icon) == EventStatus.RevivalRelease);
        foreach (var (index, icon) in running.Append(CreateOwnEntry(EventIconManager.RerareVeruvEventId, RerunSortNo)).Concat(revivals).Index())
        {
            // Running revivals are numbered below the re-run app's own entry and closed ones above
            // it. With two running, they get RerunSortNo - 2 and - 1, the entry gets RerunSortNo
            // itself, and the first closed one + 1.
            icon.Data.sort_no = RerunSortNo - running.Count + index;
            icons.Add(icon);
        }

        if (gachas.Count > 0)
        {
            // One entry stands for all revival draws, which are not put back one by one.
            icons.Add(CreateOwnEntry(EventIconManager.RivivalGachaEventId, RevivalGachaSortNo));
        }

        return icons;
    }

    /// <summary>
    /// Moves the matches out of the given list and returns them in their old order; the caller's
    /// list is changed.
    /// </summary>
    private static List<EventIconData> Take(List<EventIconData> icons, Predicate<EventIconData> match)
    {
        var taken = icons.FindAll(match);
        icons.RemoveAll(match);
        return taken;
    }

    private static bool Is(EventIconData icon, EventIconType type) => icon.IconType == (int)type;

    private static EventStatus? StatusOf(EventIconData icon) => (EventStatus?)EventDataManager.GetByEventID(icon.TargetID)?.Data.status;

    /// <summary>
    /// An event that cannot be found has a null status, which matches neither value, so its icon is
    /// treated as an ordinary one.
    /// </summary>
    private static bool IsRevivalEvent(EventIconData icon) =>
        Is(icon, EventIconType.EventTop) && StatusOf(icon) is EventStatus.RevivalRelease or EventStatus.RevivalClose;

    private static bool IsRevivalGacha(EventIconData icon) =>
        Is(icon, EventIconType.Gacha) && GachaDataManager.Get(icon.TargetID) is { Data.IsRevival: true };
}
