/*
 * Brings the app list and the dock in line with the active events and the server's releases.
 * CheckVersion may reset both, RemoveEndedEvent clears out ended events, AddIcons appends missing
 * apps and empty event slots, the next three methods take out unreleased apps, and FixIcons fills
 * the slots. The order matters: FixIcons can only fill slots that AddIcons has made, and AddIcons
 * may append Weekquest without a release check, which RemoveWeekQuest then undoes. These steps
 * change the entries in memory and leave saving to the caller.
 */
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.SceneHome.UI;

namespace MIRLAK.Data;

// Brings the saved layout in line with the apps and events of the day. The home runs these steps in the order in which they stand here.
public sealed partial class HomeAppLayoutManager
{
    private static readonly HomeIcon[] InitialDock = [HomeIcon.Quest, HomeIcon.Gacha, HomeIcon.Card, HomeIcon.Sns, HomeIcon.Shop];

    /// <summary>A new save, a save of another version and the weekly quest's release all bring back the initial layout.</summary>
    public void CheckVersion()
    {
        // The reset does not place Weekquest itself; AddIcons does, if its master lists the app.
        // After the release this condition therefore stays true until that icon is placed.
        if (version != CurrentVersion || (ServerSettingManager.IsReleased(ServerSettingType.WeekQuestRelease) && !Contains(HomeIcon.Weekquest)))
        {
            layoutAppList.Clear();
            InitializeDockAppLayouts();
        }

        version = CurrentVersion;
    }

    public void RemoveEndedEvent(List<EventIconManager.EventIconData> activeEventIcons, List<EventIconManager.EventIconData>? rivivalGachas)
    {
        CheckUpdateListEventIcons(activeEventIcons);
        // A null list of gachas counts as an empty one. This clears only the dock; a Revivalgacha
        // icon in the app list is left to FixIcons.
        layoutDockAppList.RemoveAll(icon => icon.IsEvent
            ? EventOf(icon, activeEventIcons) is null
            : icon.appType == HomeIcon.Revivalgacha && rivivalGachas is not { Count: > 0 });
        ResetLayoutNumbers();
    }

    /// <summary>Appends the apps that the layout lacks, and an empty event slot for each event row that has none.</summary>
    public void AddIcons(MasterHomeIcon? master)
    {
        var eventSlots = 0;
        // With a null master the comparison is false, so nothing is added.
        for (var page = 1; page <= master?.MaxPageNo; page++)
        {
            foreach (var app in master.GetByPage(page).OrderBy(row => row.sort).Select(row => (HomeIcon)row.type))
            {
                // Event rows are counted because several icons share that one type. With one event
                // icon in the list, the first row compares 1 < 1 and adds nothing, the second 1 <
                // 2 and adds a slot. Event icons in the dock are not counted.
                var lacking = app == HomeIcon.Event ? layoutAppList.Count(icon => icon.IsEvent) < ++eventSlots : !Contains(app) && IsOffered(app);
                if (lacking)
                {
                    layoutAppList.Add(CreateIcon(app, layoutAppList.Count + 1));
                }
            }
        }

        ResetLayoutNumber(ref layoutAppList);
    }

    public void RemoveWeekQuest() => RemoveUnreleased(HomeIcon.Weekquest, ServerSettingType.WeekQuestRelease);

    public void RemoveSpecialExchange() => RemoveUnreleased(HomeIcon.EventTrade, ServerSettingType.EventTradeRelease);

    public void RemoveStroy() => RemoveUnreleased(HomeIcon.Read, ServerSettingType.ReadCategoryRelease);

    /// <summary>Gives the free event slots the events that have none yet, and drops the slots left over.</summary>
    public void FixIcons(List<EventIconManager.EventIconData> eventIcons, List<EventIconManager.EventIconData>? revivalGachas)
    {
        if (revivalGachas is not { Count: > 0 })
        {
            RemoveFirst(HomeIcon.Revivalgacha);
        }

        // A copy, because matching events are taken out of it and the caller's list must stay
        // whole.
        List<EventIconManager.EventIconData> remaining = [.. eventIcons];
        // The filter also uses up events: what is left in remaining afterwards has no icon in the
        // list yet.
        var freeSlots = layoutAppList.FindAll(icon => icon.IsEvent && !KeepsItsEvent(icon, remaining));
        foreach (var (index, slot) in freeSlots.Index())
        {
            // With events 11, 12, 13 and slots holding 11, 0, 0, the first slot keeps 11 and the
            // others get 12 and 13. If the dock already shows 12, the slot paired with it is
            // dropped and 13 still goes to the last one.
            if (remaining.ElementAtOrDefault(index) is { } next && !layoutDockAppList.Exists(icon => icon.IsEvent && icon.eventId == next.EventID))
            {
                (slot.eventId, slot.eventSortNo) = (next.EventID, next.SortNo);
            }
            else
            {
                layoutAppList.Remove(slot);
            }
        }

        ResetLayoutNumber(ref layoutAppList);
    }

    private static LayoutData CreateIcon(HomeIcon app, int number) => new()
    {
        appType = app,
        layoutNumber = number,
        iconTexPath = app == HomeIcon.Event ? "" : AppIconCreator.GetTexPath(AppIconCreator.HomeIconToTexType(app), ""),
    };

    /// <summary>
    /// Weekquest falls under the default and counts as offered.
    /// </summary>
    private static bool IsOffered(HomeIcon app) => app switch
    {
        HomeIcon.Rerareveruv => ServerSettingManager.IsReleased(ServerSettingType.RevivalRelease),
        HomeIcon.EventTrade => ServerSettingManager.IsReleased(ServerSettingType.EventTradeRelease),
        HomeIcon.Read => ServerSettingManager.IsReleased(ServerSettingType.ReadCategoryRelease),
        _ => true,
    };

    private static EventIconManager.EventIconData? EventOf(LayoutData icon, List<EventIconManager.EventIconData> events) =>
        events.Find(active => active.EventID == icon.eventId);

    /// <summary>
    /// Removing the match lets an event be claimed once, so a second icon with the same event
    /// becomes a free slot.
    /// </summary>
    private static bool KeepsItsEvent(LayoutData icon, List<EventIconManager.EventIconData> remaining) =>
        icon.eventId != 0 && EventOf(icon, remaining) is { } shown && remaining.Remove(shown);

    private void InitializeDockAppLayouts() => layoutDockAppList = [.. InitialDock.Select((app, index) => CreateIcon(app, index + 1))];

    // When the events have changed, the list's event icons all go, to be made again at its end.
    private void CheckUpdateListEventIcons(List<EventIconManager.EventIconData> eventIconList)
    {
        var dockShowsAnEvent = layoutDockAppList.Exists(icon => EventOf(icon, eventIconList) is not null);
        // An icon is stale when its event's sort number has changed, or when its event is gone or
        // unset and the dock shows no active event. An active event without an icon anywhere also
        // makes the list stale.
        var stale = layoutAppList.Exists(icon => icon.IsEvent && (EventOf(icon, eventIconList) is { } shown ? shown.SortNo != icon.eventSortNo : !dockShowsAnEvent))
            || eventIconList.Exists(active => Placed.All(icon => icon.eventId != active.EventID));
        if (stale)
        {
            layoutAppList.RemoveAll(icon => icon.IsEvent);
        }
    }

    /// <summary>
    /// Only the app list loses the icon, but both lists are numbered anew.
    /// </summary>
    private void RemoveUnreleased(HomeIcon app, ServerSettingType release)
    {
        if (!ServerSettingManager.IsReleased(release))
        {
            RemoveFirst(app);
            ResetLayoutNumbers();
        }
    }

    private void RemoveFirst(HomeIcon app)
    {
        if (layoutAppList.Find(icon => icon.appType == app) is { } first)
        {
            layoutAppList.Remove(first);
        }
    }
}
