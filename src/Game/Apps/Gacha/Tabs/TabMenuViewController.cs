/*
 * Builds and runs the scrolling column from which the player picks a gacha. Init sorts the gachas,
 * clones a GachaTab for each regular one, hands the revivals to GachaTabFolder and selects the
 * requested gacha wherever it landed. A chosen tab reports back through SelectTab, which clears
 * the folder; the folder clears the column through the callbacks given to it. selectTabIndex and
 * initnow are shared with the folder, whose first scroll after Init depends on both. Scroll
 * changes end in ScrollCheck, which decides on the two arrows.
 */
using MIRLAK.App;
using MIRLAK.Data;
using MIRLAK.Gacha.UI;
using MIRLAK.Network;

namespace MIRLAK.Gacha;

/// <summary>
/// The column of gacha tabs beside the banner view, with the folder of revivals at its end. Choosing a tab turns the book's page to that
/// gacha; the column's own choice shows it at once.
/// </summary>
public sealed class TabMenuViewController : UIBase
{
    [Bound] private ScrollView? scrollRect;
    [Bound] private ColumnLayout? layoutGroup;
    [Bound] private ToggleGroup? toggleGroup;
    [Bound] private SceneObject? toggleTabCloneObj;
    [Bound] private GachaTabFolder? tabFolder;
    [Bound] private SceneObject? topArrow;
    [Bound] private SceneObject? bottomArrow;

    private readonly List<GachaTab> tabList = [];
    private int selectTabIndex = -1;
    /// <summary>
    /// True from Init until the first ResetScrollView. While it is set, the folder places the
    /// scroll by the chosen tab instead of keeping the current position.
    /// </summary>
    private bool initnow;

    /// <summary>
    /// Lets the folder have the column's layout redone without a reference to it. It is set while
    /// the column lives and null otherwise, so callers use a null-conditional call.
    /// </summary>
    public static Action<bool>? Call_SetLayoutGroupActive { get; set; }

    public int SelectTabIndex => selectTabIndex;

    public bool InitNow { get => initnow; set => initnow = value; }

    public bool HasRegularTab => tabList.Count > 0;

    public ScrollView? ScrollRect => scrollRect;

    /// <summary>
    /// Null entries and gachas without master data are dropped before sorting, and equal sort_no
    /// values keep their incoming order. Clear comes first so that a second Init does not add to
    /// the old tabs.
    /// </summary>
    public void Init(GachaDataManager.GachaData?[] gachaData, int gachaId)
    {
        Clear();
        var sorted = gachaData.OfType<GachaDataManager.GachaData>().Where(data => data.MasterData != null).OrderBy(data => data.MasterData!.sort_no).ToList();
        // Without a release time from the server, or before it, the revivals are left out
        // altogether: they are in neither list, as the regular one excludes them regardless.
        var revivalsOpen = ServerSettingManager.GetDateTime(ServerSettingType.RevivalRelease, out var release) && GameTimer.Now >= release;
        var revivals = sorted.Where(data => data.Data.IsRevival && revivalsOpen).ToList();
        var regular = sorted.Where(data => !data.Data.IsRevival).ToList();
        foreach (var (index, data) in regular.Index())
        {
            if (toggleTabCloneObj != null && Instantiate<GachaTab>(toggleTabCloneObj, toggleTabCloneObj.Transform.Parent) is { } tab)
            {
                tab.SceneObject.Name = data.GachaId.ToString(System.Globalization.CultureInfo.InvariantCulture);
                tab.Init(data, index);
                tab.SelectTabEvent = SelectTab;
                SetActive(tab, true);
                tabList.Add(tab);
            }
        }

        if (tabFolder != null)
        {
            if (revivals.Count > 0)
            {
                tabFolder.Init(revivals, OpenRevivalTabEvent, SelectRevivalTabEvent);
                // The folder sits in the same layout as the tabs just cloned, so it has to be
                // moved behind them again.
                tabFolder.Transform.SetAsLastSibling();
            }

            SetActive(tabFolder, revivals.Count > 0);
        }

        initnow = true;
        // Three outcomes: a tab in the column is selected and scrolled to; a gacha in the folder
        // is selected once the folder is open, which also does the scrolling; an id found in
        // neither falls back to the first tab. Each passes false, so the gacha appears without a
        // page turn.
        if (GetTabIndex(gachaId) is >= 0 and var chosen)
        {
            selectTabIndex = chosen;
            Select(chosen, false);
            StartRoutine(SetDefaultScroll(chosen));
        }
        else if (tabFolder != null && tabFolder.TryGetTabIndex(gachaId, out var folderIndex))
        {
            selectTabIndex = folderIndex;
            tabFolder.SelectWaitOpen(folderIndex, false);
        }
        else
        {
            Select(0, false);
        }
    }

    public void Select(int index, bool isPageAnimation)
    {
        foreach (var (i, tab) in tabList.Index())
        {
            tab.Toggle.IsOn = i == index;
        }

        if (index >= 0 && index < tabList.Count)
        {
            // Must follow the loop, since the tab's OnValueChange clears the flag when it is
            // switched on.
            tabList[index].IsNotBookAnimation = !isPageAnimation;
        }
    }

    /// <summary>
    /// Raised by a tab that was just switched on. From here the group keeps one tab active, and the
    /// folder gives up its choice.
    /// </summary>
    public void SelectTab(int tabIndex)
    {
        selectTabIndex = tabIndex;
        if (toggleGroup != null)
        {
            toggleGroup.AllowSwitchOff = false;
        }

        tabFolder?.AllOff();
    }

    public void AllOff()
    {
        if (toggleGroup != null)
        {
            toggleGroup.AllowSwitchOff = true;
        }

        tabList.ForEach(tab => tab.Toggle.IsOn = false);
    }

    /// <summary>
    /// With nothing chosen in the folder, its first tab is selected with a page turn. The closing
    /// AllOff is needed for the other case, where a folder tab was already on and no selection
    /// event cleared the column.
    /// </summary>
    public void OpenRevivalTabEvent()
    {
        if (tabFolder != null && !tabFolder.AnyToggleOn())
        {
            tabFolder.Select(0, true);
        }

        AllOff();
    }

    public void SelectRevivalTabEvent() => AllOff();

    /// <summary>
    /// An empty column or an id below 1 answers 0, which Init takes as the first tab. Only a real
    /// id that is missing from the column gives -1 and sends Init on to the folder.
    /// </summary>
    public int GetTabIndex(int gachaId) =>
        tabList.Count == 0 || gachaId < 1 ? 0 : tabList.FindIndex(tab => tab.GachaId == gachaId);

    public GachaTab? Get(int gachaId) => tabList.Find(tab => tab.GachaId == gachaId);

    /// <summary>
    /// Waits for the layout to give the content a height, as a position set before that would have
    /// no meaning. Position 1 is the top: with 5 children, tab 1 gives 1 - 1/4 = 0.75. Fewer than
    /// two children give 0 and avoid dividing by zero.
    /// </summary>
    public IEnumerator SetDefaultScroll(int index)
    {
        while (scrollRect?.Content is { } content && content.Rect.Height <= 0)
        {
            yield return null;
        }

        var children = scrollRect?.Content?.ChildCount ?? 0;
        ResetScrollView(children < 2 ? 0 : 1 - ((float)index / (children - 1)));
    }

    public void ResetScrollView(float position)
    {
        if (scrollRect == null)
        {
            return;
        }

        initnow = false;
        scrollRect.VerticalNormalizedPosition = position;
        // Removing before adding keeps repeated calls from stacking up listeners; it also drops
        // listeners that other code has put on this scroll view.
        scrollRect.ValueChanged.RemoveAllListeners();
        scrollRect.ValueChanged.AddListener(_ => ScrollCheck());
        // Called directly as well, so the arrows are right even when the new position equals the
        // old one.
        ScrollCheck();
    }

    public void ScrollCheck()
    {
        if (scrollRect == null)
        {
            return;
        }

        var viewport = scrollRect.Viewport;
        var content = scrollRect.Content;
        var overflows = content != null && content.Rect.Height > viewport.Rect.Height;
        if (tabList.Count == 0)
        {
            // With no regular tabs to measure, the scroll position alone decides the arrows.
            SetActive(topArrow, overflows && scrollRect.VerticalNormalizedPosition < 1);
            SetActive(bottomArrow, overflows && scrollRect.VerticalNormalizedPosition > 0);
            return;
        }

        var (viewBottom, viewTop) = WorldSpan(viewport);
        var (firstBottom, firstTop) = WorldSpan(tabList[0].RectTransform);
        // The lowest entry is the folder's last tab while it is open, the folder itself while it
        // is closed, or the last regular tab when the folder is hidden.
        var last = tabFolder != null && tabFolder.IsActiveAndEnabled
            ? (tabFolder.IsOpen() ? tabFolder.GetLastTabTransform() ?? tabFolder.RectTransform : tabFolder.RectTransform)
            : tabList[^1].RectTransform;
        var (lastBottom, lastTop) = WorldSpan(last);
        // An arrow appears once more than three quarters of the end tab is out of view. For a
        // first tab from 100 to 140 the mark is 110, so a view top at 105 shows the arrow and one
        // at 120 does not. The bottom arrow mirrors this: for a last tab from 0 to 40 the mark is
        // 30.
        SetActive(topArrow, overflows && firstBottom + ((firstTop - firstBottom) / 4) > viewTop);
        SetActive(bottomArrow, overflows && lastBottom + ((lastTop - lastBottom) * 3 / 4) < viewBottom);
    }

    public void SetLayoutGroupActive(bool enable) => SetEnable(layoutGroup, enable);

    public void Clear()
    {
        tabList.ForEach(tab => Destroy(tab.SceneObject));
        tabList.Clear();
        tabFolder?.Cleanup();
        SetActive(tabFolder, false);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        SetActive(toggleTabCloneObj, false);
        Call_SetLayoutGroupActive = SetLayoutGroupActive;
    }

    protected override void OnDestroy()
    {
        // Otherwise the static delegate would keep the destroyed column reachable and the folder
        // could still call into it.
        Call_SetLayoutGroupActive = null;
        base.OnDestroy();
    }

    /// <summary>
    /// Takes corner 0 as the bottom edge and corner 1 as the top, which holds as long as the column
    /// is not rotated.
    /// </summary>
    private static (float Bottom, float Top) WorldSpan(RectTransform rect)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        return (corners[0].Y, corners[1].Y);
    }
}
