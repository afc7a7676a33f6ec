/*
 * Handles edit mode on the home: swapping icons, the pretended uninstall and its undoing, and the
 * tidying when editing ends. UnInstallAppIcon hides an icon and keeps it in uninstalledIconInfo,
 * where ReinstallApp finds it and shows it again. SetEnableAppEditMode switches the dock and all
 * pages together, and on leaving calls FinishEditing, which drops empty pages, refreshes the dock
 * and launcher and saves.
 */
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.SceneHome.UI.MenuIcon;

namespace MIRLAK.SceneHome.UI;

// Edit mode: reordering, and the joke of uninstalling.
public sealed partial class AppMenuManager
{
    /// <summary>
    /// Subtracted from the home's page index: page 3 is the second page of apps, at index 1, while
    /// page 1 gives -1.
    /// </summary>
    private const int FirstAppPage = 2;

    private MenuIconBase? uninstalledIconInfo;

    /// <summary>Negative while the home shows no page of apps.</summary>
    private static int ShownPageIndex => HomeUI.CurrentPageIndex - FirstAppPage;

    private static HomeAppLayoutManager SavedLayout => SaveData.Instance.layoutMng;

    /// <summary>The first grid that holds both icons moves the selected one to the other's place; the new order is saved.</summary>
    public static void ReOrderAppIcon(MenuIconBase selectIcon, MenuIconBase changedIcon)
    {
        if (instance?.PageGrids.Append(instance.DockUI.GridDock).FirstOrDefault(grid => grid.IsContainsIcon(selectIcon) && grid.IsContainsIcon(changedIcon))
            ?.ReorderAppIcon(selectIcon, changedIcon, isMoveImmediate: false) == true)
        {
            SavedLayout.ResetLayoutNumbers();
            SaveData.Instance.Save();
        }
    }

    /// <summary>The joke: the icon goes to the end of its grid and vanishes, and the home character pretends to remove the app.</summary>
    public static void UnInstallAppIcon(MenuIconBase icon)
    {
        if (instance?.GridOf(icon) is not { } grid)
        {
            return;
        }

        // An icon that is already last needs no move, and so no save from ReOrderAppIcon.
        if (grid.GetListEndIcon() is { } last && last != icon)
        {
            ReOrderAppIcon(icon, last);
        }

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

        // Checked again, because a rebuild during the animation may have destroyed the icon.
        if (icon != null)
        {
            // The icon joins the edit animation at the point where another icon of its grid
            // stands, so that they move in step; with no such icon it starts from 0.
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
        // Walks a copy, since RemoveListMenu takes pages out of the list itself. The first page
        // stays even when it is empty.
        foreach (var page in appListMenus.ToList())
        {
            if (page != appListMenus[0] && page.AppMenuGrid.Icons.Count == 0)
            {
                RemoveListMenu(page, callUpdateEvent: true);
            }
            else
            {
                page.AppMenuGrid.ResetAppIconSibilingIndexs();
            }
        }

        // Nothing is saved here, as the save at the end covers it. The recorded events stay as
        // they were too, because the pages still show the icons of the last build, and a later
        // check must be able to notice the difference.
        GetAppIconLayouts(out var layout, out var revivalGachas, out var revivalEvents, out _, bSaveLayout: false, bUpdateEvent: false);
        DockUI.UpdateDockAppListMenu(layout, revivalGachas, revivalEvents);
        if (Launcher.Launcher.IsExistInstance)
        {
            StartRoutine(Launcher.Launcher.Initialize());
        }

        SaveData.Instance.Save();
    }

    /// <summary>
    /// Looks through the pages first and the dock last; null when no grid holds the icon.
    /// </summary>
    private AppGridUI? GridOf(MenuIconBase icon) => PageGrids.Append(DockUI.GridDock).FirstOrDefault(grid => grid.IsContainsIcon(icon));
}
