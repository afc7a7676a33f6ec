using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.SceneHome.UI.MenuIcon;

namespace MIRLAK.SceneHome.UI;

// Edit mode: reordering, and the joke of uninstalling.
public sealed partial class AppMenuManager
{
    private const int FirstAppPage = 2;

    private MenuIconBase? uninstalledIconInfo;

    /// <summary>Negative while the home shows no page of apps.</summary>
    private static int ShownPageIndex => HomeUI.CurrentPageIndex - FirstAppPage;

    private static HomeAppLayoutManager SavedLayout => SaveData.Instance.layoutMng;

    public static void ReOrderAppIcon(MenuIconBase selectIcon, MenuIconBase changedIcon)
    {
        if (instance?.GridOf(selectIcon)?.ReorderAppIcon(selectIcon, changedIcon, isMoveImmediate: false) == true)
        {
            SavedLayout.ResetLayoutNumbers();
            SaveData.Instance.Save();
        }
    }

    public static void UnInstallAppIcon(MenuIconBase icon)
    {
        if (instance?.GridOf(icon) is not { } grid)
        {
            return;
        }

        ReOrderAppIcon(icon, grid.GetListEndIcon()!);
        grid.ResetAppIconSibilingIndexs();
        instance.uninstalledIconInfo = icon;
        icon.InitializeStatus();
        icon.HideIcon();
        HomeSystem.UnInstallAppProc();
    }

    public static IEnumerator ReinstallApp(bool skipAnim)
    {
        if (instance is not { uninstalledIconInfo: { } icon } menu || icon == null)
        {
            yield break;
        }

        icon.ShowIcon();
        if (!skipAnim)
        {
            yield return icon.PlayInstallAnim();
        }

        if (icon != null)
        {
            var neighbour = menu.GridOf(icon)?.Icons.Find(other => other != icon && other.AppType != HomeIcon.Eventlist);
            icon.SetEditModeFlg(menu.IsEditingAppLineups, neighbour?.GetEditAnimationNormalizedTime() ?? 0);
        }

        menu.uninstalledIconInfo = null;
    }

    public void SetEnableAppEditMode(bool enable)
    {
        IsEditingAppLineups = enable;
        IsEnableLongPressIcon = enable;
        IsEnableIconPressedAction = !enable;
        DockUI.SetEnableEditMode(enable);
        foreach (var page in appListMenus)
        {
            page.EnableSlideAreas = enable;
            page.AppMenuGrid.ResetAppIconSibilingIndexs();
            page.AppMenuGrid.SetEnableLayoutGroup(!enable);
            page.AppMenuGrid.Icons.ForEach(icon => icon.SetEditModeFlg(enable, 0));
        }

        if (!enable)
        {
            FinishEditing();
        }
    }

    private void FinishEditing()
    {
        appListMenus.Skip(1).Where(page => page.AppMenuGrid.Icons.Count == 0).ToList().ForEach(page => RemoveListMenu(page, callUpdateEvent: true));
        GetAppIconLayouts(out var layout, out var revivalGachas, out var revivalEvents, out _, bSaveLayout: false, bUpdateEvent: false);
        DockUI.UpdateDockAppListMenu(layout, revivalGachas, revivalEvents);
        if (Launcher.Launcher.IsExistInstance)
        {
            StartRoutine(Launcher.Launcher.Initialize());
        }

        SaveData.Instance.Save();
    }

    private AppGridUI? GridOf(MenuIconBase icon) => PageGrids.Append(DockUI.GridDock).FirstOrDefault(grid => grid.IsContainsIcon(icon));
}
