/*
 * Builds the home's pages and dock from the saved layout and wires their icons to the manager's
 * events. CreateAppMenus clears the old icons, waits a frame and then has CreateAppIconsAsync
 * fetch the layout, replace the pages and fill the dock. Positions are reset one frame after that.
 * The pages live in appListMenus, which edit mode also adds to or trims through CreateListMenu and
 * RemoveListMenu.
 */
using MIRLAK.Network;
using MIRLAK.SceneHome.UI.EventList;
using MIRLAK.SceneHome.UI.MenuIcon;

namespace MIRLAK.SceneHome.UI;

// Turns the saved layout into pages and icons.
public sealed partial class AppMenuManager
{
    private const int RestingCanvasOrder = 3;
    private const int DraggingCanvasOrder = 5;

    /// <summary>
    /// Goes up at the start of each build, so a caller that keeps the old number can tell that the
    /// icons were built anew.
    /// </summary>
    private int updateLauoutsCount;
    private int restingPageOrder;

    public static int UpdateAppLayoutsCount => instance?.updateLauoutsCount ?? 0;

    public static IEnumerator CreateAppMenus()
    {
        yield return instance?._CreateAppMenus();
    }

    public void ClearAppMenus()
    {
        PageGrids.ForEach(grid => grid.ClearIcons());
        DockUI.ClearIcons();
        if (EventListUI.Instance is { IsOpened: true } list)
        {
            list.CloseViewImmediate();
        }
    }

    public AppIconListMenu? CreateListMenu(bool callUpdateEvent)
    {
        if (pageTemplate == null || Instantiate<AppIconListMenu>(pageTemplate, rootAppPage) is not { } page)
        {
            return null;
        }

        // Remembered from the new page, so that OnPageIconMoved can put every page back to it
        // after a drag.
        restingPageOrder = page.Canvas.SortingOrder;
        page.AppMenuGrid.PosType = AppCreatePosType.List;
        page.AppMenuGrid.AddMovedMenuIconEvent((icon, isStart) => OnPageIconMoved(icon, isStart));
        page.AppMenuGrid.AddLongPreesedMenuIconEvent(onLongPressIconEvent.Invoke);
        appListMenus.Add(page);
        if (callUpdateEvent)
        {
            onUpdateAppListMenu.Invoke();
        }

        return page;
    }

    public void RemoveListMenu(AppIconListMenu page, bool callUpdateEvent)
    {
        if (!appListMenus.Remove(page))
        {
            return;
        }

        Destroy(page.SceneObject);
        if (callUpdateEvent)
        {
            onUpdateAppListMenu.Invoke();
        }
    }

    private IEnumerator _CreateAppMenus()
    {
        ClearAppMenus();
        yield return null;
        // The manager may have been destroyed during the frame just waited, and without the master
        // list of icons there is nothing to build, so the menus then stay cleared.
        if (this != null && ResponseCache.MetaGetData?.master_home_icon.list is { Length: > 0 })
        {
            IsEnableScroll = true;
            yield return CreateAppIconsAsync();
        }
    }

    private IEnumerator CreateAppIconsAsync()
    {
        NetworkManager.AddNetworkLog("Start AppMenuManager.CreateAppIconAsync");
        updateLauoutsCount++;
        // Saves the adjusted layout and records the events it was built for, which
        // CheckUpdateEventIconLayoutAsync later compares with the running ones.
        GetAppIconLayouts(out var layout, out var revivalGachas, out var revivalEvents, out var events, bSaveLayout: true, bUpdateEvent: true);
        appListMenus.ForEach(page => Destroy(page.SceneObject));
        appListMenus.Clear();
        // Each chunk fills one page: one entry more than IconCountMax makes a second page with a
        // single icon, and an empty layout makes no page.
        foreach (var entries in layout.LayoutAppList.Chunk(AppIconListMenu.IconCountMax))
        {
            var page = CreateListMenu(callUpdateEvent: false);
            page?.Initialize([.. entries], revivalGachas, revivalEvents, events, addSwipe: true);
            page?.AppMenuGrid.Icons.ForEach(RouteSwipes);
        }

        // New pages start hidden, but the player may be looking at one.
        appListMenus.ElementAtOrDefault(ShownPageIndex)?.PlayOpenMenuAnimation(prevMenuPage: false);
        DockUI.Initilaize(this, layout, revivalGachas, revivalEvents, events, closeBg: true);
        yield return null;
        if (this != null)
        {
            DockUI.GridList.ResetIconPositions();
            PageGrids.ForEach(grid => grid.ResetIconPositions());
        }

        NetworkManager.AddNetworkLog("Finish AppMenuManager.CreateAppIconAsync");
    }

    private void RouteSwipes(MenuIconBase icon)
    {
        // The component must be added first, since the next line uses the trigger without a null
        // check.
        icon.AddSwipeComponent();
        icon.SwipeEventTrigger!.OnMoveEvent = onSwipeIconEvent.Invoke;
    }

    private void OnPageIconMoved(MenuIconBase icon, bool isStart)
    {
        canvasAppGrid?.SortingOrder = isStart ? DraggingCanvasOrder : RestingCanvasOrder;

        // Each page draws on a canvas of its own: all of them come forward, so that an icon carried onto another page stays over
        // the dock, and go back behind it afterwards.
        foreach (var page in appListMenus)
        {
            page.Canvas.SortingOrder = isStart ? DraggingCanvasOrder : restingPageOrder;
        }

        if (IsEditingAppLineups && icon.AppType == HomeIcon.Eventlist)
        {
            // The zone is off while an Eventlist icon is carried and on again once it is dropped.
            EnableUnInstallZone = !isStart;
        }
    }
}
