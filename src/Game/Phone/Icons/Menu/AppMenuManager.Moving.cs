using MIRLAK.SceneHome.UI.MenuIcon;

namespace MIRLAK.SceneHome.UI;

// Carries icons between the pages and the dock. An icon that changes its grid is made anew there.
public sealed partial class AppMenuManager
{
    /// <summary>Turns the page under a dragged icon. Only a failure is reported.</summary>
    public static void ChangeAppListPage(MenuIconBase targetIcon, bool isNext, Action<bool>? onResult)
    {
        var target = ShownPageIndex + (isNext ? 1 : -1);
        if (ShownPageIndex < 0 || instance?.appListMenus.ElementAtOrDefault(target) is not { } page)
        {
            onResult?.Invoke(false);
            return;
        }

        targetIcon.Transform.SetParent(page.AppMenuGrid.RootAppIcons);
        HomeUI.ChangeCurrentState(target + FirstAppPage);
    }

    public static void MoveAppToCurrentListMenu(MenuIconBase targetIcon, Action<bool>? onEnd) =>
        instance?.StartRoutine(instance.Settle(instance.MoveToShownPage(targetIcon), onEnd));

    public static void MoveAppIcon(MenuIconBase icon, Action<bool>? onMovedApp)
    {
        if (instance == null)
        {
            onMovedApp?.Invoke(false);
            return;
        }

        var moved = instance.DockUI.GridDock.IsContainsIcon(icon) ? instance.MoveOutOfDock(icon) : instance.MoveIntoDock(icon);
        instance.StartRoutine(instance.Settle(moved, onMovedApp));
    }

    private bool MoveToShownPage(MenuIconBase icon)
    {
        var (from, to) = (PageGrids.FindIndex(grid => grid.IsContainsIcon(icon)), ShownPageIndex);
        if (from < 0 || from == to || appListMenus.ElementAtOrDefault(to) is not { } target)
        {
            return false;
        }

        PageGrids[from].RemoveAppIcon(icon);
        if (to < from)
        {
            Transfer(target.AppMenuGrid.GetListEndIcon(), appListMenus[from]);
        }
        else
        {
            for (var page = from; page < to; page++)
            {
                PullFromNextPage(page);
            }
        }

        return AppendToPage(icon, target);
    }

    private bool MoveIntoDock(MenuIconBase icon)
    {
        var from = PageGrids.FindIndex(grid => grid.IsContainsIcon(icon));
        if (from < 0 || !DockUI.GridDock.CanAppIconPlaced || icon.layoutData is not { } record)
        {
            return false;
        }

        PageGrids[from].RemoveAppIcon(icon);
        SavedLayout.RemoveLayoutData(AppCreatePosType.List, record);
        if (!Append(icon, DockUI.GridDock, DockUI.TargetCanvas))
        {
            return false;
        }

        SavedLayout.AddLayout(AppCreatePosType.Dock, record);
        if (from < appListMenus.Count - 1)
        {
            PullFromNextPage(from);
            if (PageGrids[from + 1].Icons.Count == 0)
            {
                RemoveListMenu(appListMenus[from + 1], callUpdateEvent: true);
            }
        }
        else if (PageGrids[from].Icons.Count == 0)
        {
            onRemovedListMenuIcons.Invoke();
        }

        return true;
    }

    private bool MoveOutOfDock(MenuIconBase icon)
    {
        if (appListMenus.Count == 0 || icon.layoutData is not { } record)
        {
            return false;
        }

        var (page, last) = (appListMenus[Math.Clamp(ShownPageIndex, 0, appListMenus.Count - 1)], appListMenus[^1]);
        if (page.IsFull)
        {
            if ((last.IsFull ? CreateListMenu(callUpdateEvent: true) : last) is not { } overflow)
            {
                return false;
            }

            overflow.EnableSlideAreas = true;
            Transfer(page.AppMenuGrid.GetListEndIcon(), overflow);
        }

        DockUI.GridDock.RemoveAppIcon(icon);
        SavedLayout.RemoveLayoutData(AppCreatePosType.Dock, record);
        SavedLayout.AddLayout(AppCreatePosType.List, record);
        return AppendToPage(icon, page);
    }

    private void PullFromNextPage(int page) => Transfer(PageGrids[page + 1].Icons.FirstOrDefault(), appListMenus[page]);

    private void Transfer(MenuIconBase? icon, AppIconListMenu page)
    {
        if (icon != null)
        {
            icon.TargetGridUI?.RemoveAppIcon(icon);
            AppendToPage(icon, page);
        }
    }

    private bool AppendToPage(MenuIconBase removed, AppIconListMenu page) => Append(removed, page.AppMenuGrid, page.Canvas);

    private bool Append(MenuIconBase removed, AppGridUI grid, Canvas? canvas)
    {
        var (record, last) = (removed.layoutData!, grid.GetListEndIcon());
        record.layoutNumber = (last?.layoutData?.layoutNumber ?? 0) + 1;
        if (grid.AddAppIcon(record, AppIconCreator.IconType.ICON_SIZE_S, (removed as EventFolderMenuUI)?.Icons,
            updateInitPos: false) is not { } icon)
        {
            return false;
        }

        if (grid.PosType == AppCreatePosType.List)
        {
            RouteSwipes(icon);
            icon.SwipeEventTrigger!.EnableSwipe = !isEnableLongPressIcon;
        }

        icon.SetTargetCanvas(canvas);
        icon.EnableOnPressAction = isEnableIconPressedAction;
        icon.SetEditModeFlg(true, last?.GetEditAnimationNormalizedTime() ?? 0);
        return true;
    }

    // The pages are the truth after a move: their order becomes the saved one, and their grids give each icon its place.
    private IEnumerator Settle(bool moved, Action<bool>? onEnd)
    {
        if (moved)
        {
            foreach (var (index, icon) in PageGrids.SelectMany(grid => grid.Icons).Index())
            {
                icon.layoutData!.layoutNumber = index + 1;
            }

            SavedLayout.ResetLayoutNumbers();
            UpdateView(HomeSystem.AllIcons);
            PageGrids.ForEach(grid => grid.ResetAppIconSibilingIndexs());
            PageGrids.ForEach(grid => grid.SetEnableLayoutGroup(true));
            yield return new WaitWhile(() => PageGrids.Exists(grid => grid.Icons.Exists(icon => icon.IsMoving)));
            yield return null;
            PageGrids.ForEach(grid => grid.ResetIconPositions());
            PageGrids.ForEach(grid => grid.SetEnableLayoutGroup(!IsEditingAppLineups));
        }

        onEnd?.Invoke(moved);
    }
}
