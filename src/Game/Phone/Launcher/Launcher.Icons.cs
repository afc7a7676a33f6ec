using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.SceneHome.UI;
using MIRLAK.SceneHome.UI.MenuIcon;
using EventIconData = MIRLAK.Data.EventIconManager.EventIconData;

namespace MIRLAK.Launcher;

public sealed partial class Launcher
{
    [Bound] private AppGridUI dockGridApp = null!;
    [Bound] private AppGridUI dockGridAppList = null!;
    [Bound] private EventFolderMenuUI? folderMenuUI;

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
        dockGridApp.Init(null, layout.LayoutDockAppList, revivalGachas, revivalEvents, false, null);
        dockGridAppList.Init(null, layout.LayoutAppList, revivalGachas, revivalEvents, false, null);
        foreach (var icon in Icons)
        {
            icon.IsLauncher = true;
            if (icon is not EventFolderMenuUI)
            {
                icon.RegistPressAction(BeginClosing, false, false, false);
            }
        }

        if (folderMenuUI != null)
        {
            folderMenuUI.Initialize();
            folderMenuUI.CreateInFolderIcon(events, HomeIcon.Event);
            folderMenuUI.IsLauncher = true;
        }
    }
}
