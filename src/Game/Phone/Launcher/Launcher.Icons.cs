using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.SceneHome.UI;
using MIRLAK.SceneHome.UI.MenuIcon;
using EventIconData = MIRLAK.Data.EventIconManager.EventIconData;
using LayoutData = MIRLAK.Data.HomeAppLayoutManager.LayoutData;

namespace MIRLAK.Launcher;

public sealed partial class Launcher
{
    [Bound] private AppGridUI dockGridApp = null!;
    [Bound] private AppGridUI dockGridAppList = null!;
    [Bound] private EventFolderMenuUI? folderMenuUI;

    /// <summary>What the icons of both grids were last built from.</summary>
    private IconSource? builtFrom;

    public static MenuIconBase? QuestIcon => Existing?.dockGridApp.GetIcon(HomeIcon.Quest) ?? Existing?.dockGridAppList.GetIcon(HomeIcon.Quest);

    public static MenuIconBase? RediruvIcon => Existing?.dockGridAppList.GetIcon(HomeIcon.Tiktok);

    private static List<AppGridUI> Grids => Existing is { } launcher ? [launcher.dockGridApp, launcher.dockGridAppList] : [];

    private static List<MenuIconBase> Icons => [.. Grids.SelectMany(grid => grid.Icons)];

    /// <summary>Rebuilds the icons from the home's saved layout.</summary>
    public static IEnumerator Initialize()
    {
        Existing?.BuildIcons();
        yield return null;
        Grids.ForEach(grid => grid.ResetIconPositions());
    }

    public static void RegistOnPressIconEvent(Action action, bool isPlayOneShot, bool sceneLoadedOnly) =>
        Icons.ForEach(icon => icon.RegistPressAction(action, false, isPlayOneShot, sceneLoadedOnly));

    public static void UnRegistOnPressIconEvent(Action action) => Icons.ForEach(icon => icon.SubPressAction(action));

    public static void UpdateViewAllIcons() => Grids.ForEach(grid => grid.UpdateView(0));

    /// <summary>The running events that belong on the quest map, or else in the launcher's folder.</summary>
    public static List<EventIconData>? GetEventIcons(bool bIncludeRevivalGacha, bool bQuestMap, bool bLauncher) =>
        AppMenuManager.GetActiveEventIcons(true)?.FindAll(icon =>
            (bIncludeRevivalGacha && icon.EventID == EventIconManager.RivivalGachaEventId) || IsListed(icon, bQuestMap, bLauncher));

    private static bool IsListed(EventIconData icon, bool bQuestMap, bool bLauncher)
    {
        if (icon.MasterEvent is not { } master || (bLauncher && icon.Data.launcher_valid == 0))
        {
            return false;
        }

        var type = (EventIconType)icon.IconType;
        return bQuestMap
            ? type is EventIconType.EventTop or EventIconType.CelebrateBirthday
            : master.is_launcher != 0 && (type != EventIconType.EventTop || EventDataManager.GetByEventID(icon.EventID) is not null);
    }

    private void BuildIcons()
    {
        AppMenuManager.GetAppIconLayouts(out var layout, out var revivalGachas, out var revivalEvents, out var events, true, false);
        var wanted = new IconSource(layout.LayoutDockAppList, layout.LayoutAppList, revivalGachas, revivalEvents);
        if (builtFrom is { } built && built.Matches(wanted) && Icons.TrueForAll(icon => icon != null && !HasLostPicture(icon)))
        {
            // Each app opening asks for the icons again; those of an unchanged layout are only brought up to date.
            foreach (var icon in Icons)
            {
                icon.RestorePressActionsAsBuilt();
                icon.SetAppNameText();
                icon.UpdateAppLockFlg();
                (icon as EventFolderMenuUI)?.TakeNewerRecords(revivalEvents);
            }

            UpdateViewAllIcons();
        }
        else
        {
            dockGridApp.Init(null, layout.LayoutDockAppList, revivalGachas, revivalEvents, false, null);
            dockGridAppList.Init(null, layout.LayoutAppList, revivalGachas, revivalEvents, false, null);
            foreach (var icon in Icons)
            {
                icon.IsLauncher = true;
                if (icon is not EventFolderMenuUI)
                {
                    icon.RegistPressAction(BeginClosing, false, false, false);
                }

                icon.KeepPressActionsAsBuilt();
            }

            builtFrom = wanted;
        }

        if (folderMenuUI != null)
        {
            folderMenuUI.Initialize();
            folderMenuUI.CreateInFolderIcon(events, HomeIcon.Event);
            folderMenuUI.IsLauncher = true;
        }
    }

    /// <summary>
    /// A story or a song lets go of every cached picture, those that the launcher, which outlives both, still shows among them: its
    /// icons would stand as empty tiles until they are built again.
    /// </summary>
    private static bool HasLostPicture(MenuIconBase icon) =>
        icon.GetComponentsInChildren<RawImage>(true).Any(image => image.Texture is { IsDestroyed: true });

    /// <summary>
    /// The places and the revivals that the grids show, copied as they were: a later layout that names the same icons in the same
    /// places, with the same revivals, would build the same grids.
    /// </summary>
    private sealed class IconSource(
        List<LayoutData>? dock, List<LayoutData>? list, List<EventIconData> revivalGachas, List<EventIconData> revivalEvents)
    {
        private readonly (HomeIcon, int, string, int, int, int)[] dock = Places(dock);
        private readonly (HomeIcon, int, string, int, int, int)[] list = Places(list);
        private readonly int[] revivalGachas = [.. revivalGachas.Select(icon => icon.EventID)];
        private readonly int[] revivalEvents = [.. revivalEvents.Select(icon => icon.EventID)];

        public bool Matches(IconSource other) => dock.SequenceEqual(other.dock) && list.SequenceEqual(other.list)
            && revivalGachas.SequenceEqual(other.revivalGachas) && revivalEvents.SequenceEqual(other.revivalEvents);

        private static (HomeIcon, int, string, int, int, int)[] Places(List<LayoutData>? layouts) =>
            [.. (layouts ?? []).Select(place => (place.appType, place.layoutNumber, place.iconTexPath, place.eventId, place.pageNo, place.eventSortNo))
                .OrderBy(place => place.layoutNumber)];
    }
}
