/*
 * Takes a dragged icon from page to page, from a page into the dock, or from the dock onto the
 * page shown. The public moves go through Move, which runs one of two routines on the menu and
 * sees that the caller hears one answer. A routine keeps the icon's record and folder contents,
 * makes a new icon from them in the target grid, and gives the layout a frame before it reports
 * success. Moves into or out of the dock also change SavedLayout, while moves between pages
 * renumber the record in place.
 */
using MIRLAK.SceneHome.UI.MenuIcon;
using EventIconData = MIRLAK.Data.EventIconManager.EventIconData;
using IconType = MIRLAK.SceneHome.UI.AppIconCreator.IconType;
using LayoutData = MIRLAK.Data.HomeAppLayoutManager.LayoutData;

namespace MIRLAK.SceneHome.UI;

// Carries icons between the pages and the dock. An icon that changes its grid is made anew there from its record.
public sealed partial class AppMenuManager
{
    /// <summary>Turns the page under a dragged icon, which goes along under the new page. Only a failure is reported.</summary>
    public static void ChangeAppListPage(MenuIconBase targetIcon, bool isNext, Action<bool>? onResult)
    {
        // On the first page a step back gives -1, and on the last a step forward gives Count;
        // ElementAtOrDefault turns both into null, which ends in the failure answer.
        var shown = ShownPageIndex;
        var target = shown + (isNext ? 1 : -1);
        if (instance == null || shown < 0 || shown >= instance.appListMenus.Count || instance.appListMenus.ElementAtOrDefault(target) is not { } page)
        {
            onResult?.Invoke(false);
            return;
        }

        // Just the transform changes its parent. No grid gives up or takes the icon here, so the
        // later move can still find the source page by asking which grid contains it.
        targetIcon.Transform.SetParent(page.AppMenuGrid.RootAppIcons);
        HomeUI.ChangeCurrentState(target + FirstAppPage);
    }

    /// <summary>Puts an icon carried to another page down there. It answers once, however the move ends.</summary>
    public static void MoveAppToCurrentListMenu(MenuIconBase targetIcon, Action<bool>? onEnd) =>
        Move(onEnd, (manager, answer) => manager.MoveAppToCurrentListMenuAsync(targetIcon, answer));

    /// <summary>Moves a page icon into the dock, or a dock icon onto the page shown. It answers once, however the move ends.</summary>
    public static void MoveAppIcon(MenuIconBase icon, Action<bool>? onMovedApp) =>
        Move(onMovedApp, (manager, answer) => manager.MoveAppIconAsync(icon, answer));

    // The dragged icon waits for the answer: a move that cannot start, or is stopped half-way with the home's page, did not happen.
    private static void Move(Action<bool>? onEnd, Func<AppMenuManager, Action<bool>, IEnumerator> move)
    {
        // The first answer wins. A finished move has already given its result when AnswerAtEnd
        // adds its false, and that second call does nothing.
        var isAnswered = false;
        void Answer(bool moved)
        {
            if (!isAnswered)
            {
                isAnswered = true;
                onEnd?.Invoke(moved);
            }
        }

        // No routine comes back when the move ended at once, which answered, or never started, as on a hidden page.
        if (instance == null || instance.StartRoutine(AnswerAtEnd(move(instance, Answer), Answer)) is null)
        {
            Answer(false);
        }
    }

    private static IEnumerator AnswerAtEnd(IEnumerator move, Action<bool> answer)
    {
        // The finally block runs when the move has ended, and also when the routine is disposed
        // while it waits at the yield.
        try
        {
            yield return move;
        }
        finally
        {
            answer(false);
        }
    }

    /// <summary>
    /// Null for an icon that is no folder. It is read from the old icon, since the new one is
    /// filled from it.
    /// </summary>
    private static List<EventIconData>? FolderContents(MenuIconBase icon) => (icon as EventFolderMenuUI)?.Icons;

    /// <summary>
    /// Used when an icon crosses between page and dock: the old record leaves one saved list, and
    /// this copy with its new number goes into the other.
    /// </summary>
    private static LayoutData CopyRecord(LayoutData record, int layoutNumber) => new()
    {
        appType = record.appType,
        iconTexPath = record.iconTexPath,
        eventId = record.eventId,
        eventSortNo = record.eventSortNo,
        layoutNumber = layoutNumber,
    };

    /// <summary>
    /// An empty grid gives 0, so callers that add 1 start at 1.
    /// </summary>
    private static int LastNumber(AppGridUI grid) => grid.GetListEndIcon()?.layoutData?.layoutNumber ?? 0;

    /// <summary>The number of the place after a page's last icon; on a page left empty, the first place of that page.</summary>
    public static int NumberAfterLast(AppGridUI page, int pageIndex) =>
        page.GetListEndIcon()?.layoutData is { } last ? last.layoutNumber + 1 : page.Icons.Count + (AppIconListMenu.IconCountMax * pageIndex) + 1;

    /// <summary>
    /// Read from a neighbour and handed to SetEditModeFlg, this starts a new icon's edit animation
    /// where the neighbour's stands.
    /// </summary>
    private static float EditTime(MenuIconBase? icon) => icon?.GetEditAnimationNormalizedTime() ?? 0;

    /// <summary>
    /// Needs an icon whose layoutData is set. Going to an earlier page, the icon changes places
    /// with that page's last icon. Going to a later one, the pages from the source on are refilled,
    /// each from the first icon of the page after it.
    /// </summary>
    private IEnumerator MoveAppToCurrentListMenuAsync(MenuIconBase icon, Action<bool>? onEnd)
    {
        var (c, s) = (ShownPageIndex, PageGrids.FindIndex(grid => grid.IsContainsIcon(icon)));
        // An s of -1 means that no page holds the icon, and s equal to c that it was dropped on
        // the page it came from.
        if (c < 0 || c >= appListMenus.Count || s < 0 || s == c)
        {
            onEnd?.Invoke(false);
            yield break;
        }

        var (target, source) = (appListMenus[c], appListMenus[s]);

        // Every page that gives or takes an icon lays it out, or the newcomer would stand at the page's corner.
        List<AppIconListMenu> touched = c < s ? [target, source] : [.. appListMenus.Skip(s)];
        // Going back touches two pages; going forward touches the source and all pages after it,
        // since the loop below runs to the last page.
        touched.ForEach(page => page.AppMenuGrid.SetEnableLayoutGroup(true));
        var (record, folder) = (icon.layoutData!, FolderContents(icon));
        source.AppMenuGrid.RemoveAppIcon(icon);
        yield return null;

        MenuIconBase? added;
        float editTime;
        if (c < s)
        {
            // Read before the page's last icon is removed, so a page with a single icon still has
            // one to take the time from.
            editTime = EditTime(target.AppMenuGrid.Icons.FirstOrDefault());
            if (target.AppMenuGrid.GetListEndIcon() is { layoutData: { } lastRecord } last)
            {
                var lastFolder = FolderContents(last);
                target.AppMenuGrid.RemoveAppIcon(last);
                // The newcomer takes the number of the icon it pushes out, which goes to the end
                // of the source page. Say the shown page ends at 20 and the source page, having
                // lost 25, ends at 40: the newcomer becomes 20 and the other 41.
                record.layoutNumber = lastRecord.layoutNumber;
                added = AddToPage(record, folder, target);
                lastRecord.layoutNumber = LastNumber(source.AppMenuGrid) + 1;
                AddToPage(lastRecord, lastFolder, source)?.SetEditModeFlg(true, editTime);
            }
            else
            {
                // An empty page: the icon follows the last icon of the pages before it.
                var before = appListMenus.Take(c).LastOrDefault(page => page.AppMenuGrid.Icons.Count > 0);
                record.layoutNumber = (before == null ? 0 : LastNumber(before.AppMenuGrid)) + 1;
                added = AddToPage(record, folder, target);
            }
        }
        else
        {
            // Pages are handled from the source upwards, so page k has given up an icon before it
            // takes one from page k + 1. If page k ends at 20, the icon it takes is numbered 21.
            for (var k = s; k < appListMenus.Count - 1; k++)
            {
                if (appListMenus[k + 1].AppMenuGrid.Icons.FirstOrDefault() is { layoutData: { } firstRecord } first)
                {
                    var (firstFolder, time) = (FolderContents(first), EditTime(appListMenus[k].AppMenuGrid.GetListEndIcon() ?? first));
                    appListMenus[k + 1].AppMenuGrid.RemoveAppIcon(first);
                    firstRecord.layoutNumber = LastNumber(appListMenus[k].AppMenuGrid) + 1;
                    AddToPage(firstRecord, firstFolder, appListMenus[k])?.SetEditModeFlg(true, time);
                }
            }

            // Read after the loop, which may have changed which icon is the page's last.
            editTime = EditTime(target.AppMenuGrid.GetListEndIcon());
            record.layoutNumber = LastNumber(target.AppMenuGrid) + 1;
            added = AddToPage(record, folder, target);
        }

        added?.SetEditModeFlg(true, editTime);
        // One frame with the layout groups on gives the new icons their places; then the groups go
        // off and stop setting positions.
        yield return null;
        UpdateView(HomeSystem.AllIcons);
        touched.ForEach(page => page.AppMenuGrid.SetEnableLayoutGroup(false));
        onEnd?.Invoke(true);
    }

    /// <summary>
    /// The grid that holds the icon decides the direction. An icon in neither kind of grid, an icon
    /// with no record, or a dock without room leaves success false.
    /// </summary>
    private IEnumerator MoveAppIconAsync(MenuIconBase icon, Action<bool>? onMovedApp)
    {
        var collected = new List<AppGridUI>();
        var success = false;
        var dock = DockUI.GridDock;
        var k = PageGrids.FindIndex(grid => grid.IsContainsIcon(icon));
        if (k >= 0)
        {
            var page = appListMenus[k];
            collected.Add(page.AppMenuGrid);
            if (dock.CanAppIconPlaced && icon.layoutData is { } record)
            {
                var isLastPage = k == appListMenus.Count - 1;
                var editTime = icon.GetEditAnimationNormalizedTime();
                /// <summary>
                /// The last icon's place falls free once the others close up, and the next page's
                /// first icon will get it. It is read before the removal, while the page still
                /// holds at least the dragged icon. On the last page nothing is pulled in and the
                /// value goes unused.
                /// </summary>
                var restOfLast = isLastPage ? Vector3.Zero : page.AppMenuGrid.GetListEndIcon()!.InitPos;
                var folder = FolderContents(icon);
                page.AppMenuGrid.RemoveAppIcon(icon);
                SavedLayout.RemoveLayoutData(AppCreatePosType.List, record);
                /// <summary>
                /// The icon goes to the dock's end: with three docked, it gets 4.
                /// </summary>
                var docked = CopyRecord(record, dock.Icons.Count + 1);
                if (dock.Icons.Count > 0)
                {
                    editTime = EditTime(dock.GetListEndIcon());
                }

                collected.Add(dock);
                if (dock.AddAppIcon(docked, IconType.ICON_SIZE_S, folder, updateInitPos: true) is { } added)
                {
                    SavedLayout.AddLayout(AppCreatePosType.Dock, docked);
                    MakeEditable(added, DockUI.TargetCanvas);
                    added.SetEditModeFlg(true, editTime);
                    success = true;
                    if (isLastPage)
                    {
                        if (page.AppMenuGrid.Icons.Count == 0)
                        {
                            // No later page can refill this one, so its emptying is announced to
                            // the listeners.
                            onRemovedListMenuIcons.Invoke();
                        }
                    }
                    else
                    {
                        yield return PullFirstIcon(appListMenus[k + 1], page, k, restOfLast, editTime);
                    }
                }
            }
        }
        else if (dock.IsContainsIcon(icon) && icon.layoutData is { } record && appListMenus.Count > 0)
        {
            /// <summary>
            /// A shown index outside the pages is drawn to the nearest one: -1 becomes 0. The check
            /// for at least one page matters, as Math.Clamp throws when its upper bound is below
            /// its lower.
            /// </summary>
            var index = Math.Clamp(ShownPageIndex, 0, appListMenus.Count - 1);
            var shown = appListMenus[index];
            collected.Add(shown.AppMenuGrid);
            success = shown.AppMenuGrid.Icons.Count < AppIconListMenu.IconCountMax
                ? MoveOutOfDockOntoRoom(icon, record, shown, index)
                : MoveOutOfDockOntoFull(icon, record, shown, collected);
        }

        if (success)
        {
            UpdateView(HomeSystem.AllIcons);
            var pageGrids = collected.Where(grid => grid.PosType == AppCreatePosType.List && grid != null).ToList();
            if (pageGrids.Count > 0)
            {
                pageGrids.ForEach(grid => grid.SetEnableLayoutGroup(true));
                yield return null;
                pageGrids.Where(grid => grid != null).ToList().ForEach(grid => grid.SetEnableLayoutGroup(false));
            }
        }

        onMovedApp?.Invoke(success);
    }

    // The page that gave an icon to the dock takes the first icon of the next page into the place left free, and the next page goes
    // when that was its last.
    private IEnumerator PullFirstIcon(AppIconListMenu next, AppIconListMenu page, int pageIndex, Vector3 place, float editTime)
    {
        if (next.AppMenuGrid.Icons.FirstOrDefault() is { layoutData: { } record } first)
        {
            var folder = FolderContents(first);
            next.AppMenuGrid.RemoveAppIcon(first);
            // If the page still ends at 20, this icon becomes 21. If the page gave away its only
            // icon, the number is that of the page's first place.
            record.layoutNumber = NumberAfterLast(page.AppMenuGrid, pageIndex);
            // The grid is told not to update the resting place, because the one read before the
            // removal is set below. AddToPage asks for the opposite, so it cannot be used here.
            if (page.AppMenuGrid.AddAppIcon(record, IconType.ICON_SIZE_S, folder, updateInitPos: false) is { } pulled)
            {
                RouteSwipes(pulled);
                pulled.SwipeEventTrigger!.EnableSwipe = !isEnableLongPressIcon;
                MakeEditable(pulled, page.Canvas);
                pulled.SetInitPos(place);
                pulled.InitializeStatus();
                pulled.SetEditModeFlg(true, editTime);
            }

            yield return null;
        }

        // Checked outside the block above, so a next page that had no icon to begin with goes too.
        if (next.AppMenuGrid.Icons.Count == 0)
        {
            RemoveListMenu(next, callUpdateEvent: true);
        }
    }

    private bool MoveOutOfDockOntoRoom(MenuIconBase icon, LayoutData record, AppIconListMenu shown, int index)
    {
        var folder = FolderContents(icon);
        DockUI.GridDock.RemoveAppIcon(icon);
        SavedLayout.RemoveLayoutData(AppCreatePosType.Dock, record);
        // Each page before this one accounts for IconCountMax numbers: three icons on page index 1
        // give 3 + IconCountMax + 1.
        var placed = CopyRecord(record, shown.AppMenuGrid.Icons.Count + (AppIconListMenu.IconCountMax * index) + 1);
        var editTime = EditTime(shown.AppMenuGrid.GetListEndIcon());
        if (AddToPage(placed, folder, shown) is not { } added)
        {
            return false;
        }

        SavedLayout.AddLayout(AppCreatePosType.List, placed);
        added.SetEditModeFlg(true, editTime);
        return true;
    }

    // The shown page is full: its last icon makes room by going to the last page, or to a new one, and the dropped icon takes its place.
    private bool MoveOutOfDockOntoFull(MenuIconBase icon, LayoutData record, AppIconListMenu shown, List<AppGridUI> collected)
    {
        var last = shown.AppMenuGrid.GetListEndIcon()!;
        // The number is kept now, because the same record may be renumbered for the overflow page
        // before the dropped icon takes the place.
        var (number, lastPage) = (last.layoutData!.layoutNumber, appListMenus[^1]);
        // The last page serves if it is not the shown one and has room; otherwise a new page is
        // asked for. Pages in between are not considered.
        var overflow = lastPage != shown && lastPage.AppMenuGrid.Icons.Count < AppIconListMenu.IconCountMax ? lastPage : CreateListMenu(callUpdateEvent: true);
        var success = false;
        if (overflow != null)
        {
            overflow.EnableSlideAreas = IsEditingAppLineups;
            overflow.AppMenuGrid.SetEnableLayoutGroup(!IsEditingAppLineups);
            collected.Add(overflow.AppMenuGrid);
            if (overflow.AppMenuGrid.GetListEndIcon() is { layoutData: { } overflowLast })
            {
                last.layoutData.layoutNumber = overflowLast.layoutNumber + 1;
            }

            var editTime = EditTime(overflow.AppMenuGrid.GetListEndIcon());
            AddToPage(last.layoutData, FolderContents(last), overflow)?.SetEditModeFlg(true, editTime);
            success = true;
        }

        var folder = FolderContents(icon);
        DockUI.GridDock.RemoveAppIcon(icon);
        SavedLayout.RemoveLayoutData(AppCreatePosType.Dock, record);
        // Looked up while the last icon is still there: of 20 icons, index 18. It lends its edit
        // time to the newcomer, and is null on a page of one.
        var beforeLast = shown.AppMenuGrid.Icons.ElementAtOrDefault(shown.AppMenuGrid.Icons.Count - 2);
        shown.AppMenuGrid.RemoveAppIcon(last);
        var placed = CopyRecord(record, number);
        if (AddToPage(placed, folder, shown) is { } added)
        {
            SavedLayout.AddLayout(AppCreatePosType.List, placed);
            added.SetEditModeFlg(true, EditTime(beforeLast));
        }

        return success;
    }

    /// <summary>Makes an icon on a page from a record, taking swipes, presses and drags as the page's icons do.</summary>
    private MenuIconBase? AddToPage(LayoutData record, List<EventIconData>? folder, AppIconListMenu page)
    {
        if (page.AppMenuGrid.AddAppIcon(record, IconType.ICON_SIZE_S, folder, updateInitPos: true) is not { } icon)
        {
            return null;
        }

        RouteSwipes(icon);
        // Page icons take swipes only while long presses are off, hence the inverse flag.
        icon.SwipeEventTrigger!.EnableSwipe = !isEnableLongPressIcon;
        MakeEditable(icon, page.Canvas);
        return icon;
    }

    /// <summary>
    /// A new icon takes the menu's current flags, since the setters were passed to the grids before
    /// it was made.
    /// </summary>
    private void MakeEditable(MenuIconBase icon, Canvas? canvas)
    {
        icon.EnableLongPress = isEnableLongPressIcon;
        icon.EnableOnPressAction = isEnableIconPressedAction;
        icon.SetTargetCanvas(canvas);
    }
}
