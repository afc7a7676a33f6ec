/*
 * Runs the chapter level for the layouts derived from it: it holds one category's seasons, makes a
 * tab for each one on offer and fills the bar area with the chosen season's chapters. Init makes
 * the tabs and selects the first season, and a tap on a tab comes back to SelectSeason through the
 * callback made in AddTab. Tabs and bars are taken from pools when a scroll controller brings
 * their item into sight and returned when it leaves. A subclass calls MakePools and sets
 * lazyScrollControllerBar before the Init here, and gives the bars their places and the content
 * its size through the virtual methods.
 */
using EngineUtil;
using MIRLAK.App;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using UI;
using Chapter = MIRLAK.Network.Response.ReadCategory.List.Season.Chapter;
using Season = MIRLAK.Network.Response.ReadCategory.List.Season;

namespace MIRLAK.SceneMainStory;

/// <summary>The middle level of the library: the seasons of a shelf as tabs, and the chosen season's chapters as bars made only while in sight.</summary>
public class MainStoryChapterUIBase : UIBase
{
    [Bound] protected ScrollView? scrollBar;
    [Bound] protected RectTransform? scrollRectBar;
    [Bound] protected LayoutGroup? layoutGroupBar;
    [Bound] protected ScrollView? scrollTab;
    [Bound] protected RectTransform? scrollRectTab;
    [Bound] protected ColumnLayout? layoutGroupTab;
    [Bound] protected SizeFitter? sizeFitterBar;
    [Bound] protected SizeFitter? sizeFitterTab;
    [Bound] protected ToggleGroup? toggleGroup;
    [Bound] protected MainStoryChapterBarUIBase? barTemplate;
    [Bound] protected MainStoryChapterTabUI? tabTemplate;

    /// <summary>
    /// Made by the subclass, unlike the tab controller, which Init makes; while it is null a
    /// season's items go nowhere and no bars appear.
    /// </summary>
    protected LazyScrollController? lazyScrollControllerBar;
    protected ObjectPool<MainStoryChapterBarUIBase>? barPool;
    protected LazyScrollController? lazyScrollControllerTab;
    protected ObjectPool<MainStoryChapterTabUI>? tabPool;
    protected Season[]? seasonData;
    protected Action<Chapter, List<Chapter>>? selectChapter;
    protected int categoryType;
    protected List<Chapter> chapters = [];

    /// <summary>
    /// The chosen season's own number, not its place among the tabs. AddTab compares against it, so
    /// a tab that scrolls back into sight comes up in the right state.
    /// </summary>
    public int selectNo { get; set; }

    public float tabScrollPos => scrollTab != null ? scrollTab.VerticalNormalizedPosition : 0;

    public virtual IEnumerator Init(int category, Season[]? season, Action<Chapter, List<Chapter>>? selectChapterAction)
    {
        (categoryType, seasonData, selectChapter) = (category, season, selectChapterAction);
        // Places and sizes are worked out by hand for the lazy lists; a running layout group or
        // fitter would overwrite them.
        SetEnable(sizeFitterBar, false);
        SetEnable(sizeFitterTab, false);
        SetEnable(layoutGroupBar, false);
        SetEnable(layoutGroupTab, false);
        toggleGroup?.AllowSwitchOff = true;
        lazyScrollControllerTab ??= new LazyScrollController(scrollTab, 0, 0, true);
        var first = CreateTab(season);
        if (season is { Length: > 0 })
        {
            // With no season on offer there are no tabs, and the first season given supplies the
            // bars.
            SelectSeason(first ?? season[0]);
        }
        else
        {
            barPool?.Clear();
            lazyScrollControllerBar?.SetItem([]);
        }

        yield break;
    }

    /// <summary>Makes a tab for each season on offer; returns the first, or nothing.</summary>
    public virtual Season? CreateTab(Season[]? season)
    {
        tabPool?.Clear();
        if (season is null)
        {
            return null;
        }

        SetEnable(scrollTab, true);
        // The whole season array goes to IsOffered, not the filtered list, as the chapter before a
        // season's first may belong to a season that gets no tab.
        var offered = season.Where(each => each.chapter is { Length: > 0 } && IsOffered(each, categoryType, season, GameTimer.Now)).ToList();
        var items = new List<LazyScrollItem>();
        var content = scrollTab?.Content;
        var template = tabTemplate;
        var (h, top, bottom, spacing) = (template?.sizeDelta.Y ?? 0, layoutGroupTab?.Padding.Top ?? 0, layoutGroupTab?.Padding.Bottom ?? 0,
            layoutGroupTab?.Spacing ?? 0);
        foreach (var (i, each) in offered.Index())
        {
            var data = each;
            var index = i;
            items.Add(new LazyScrollItem
            {
                pos = GetItemPosTab(i, h, top, spacing),
                size = template?.sizeDelta ?? Vector2.Zero,
                onEnter = pos => AddTab(data, content, pos, index),
                onExit = view =>
                {
                    (view as MainStoryChapterTabUI)?.ResetData();
                    tabPool?.Return(view as MainStoryChapterTabUI);
                },
            });
        }

        if (offered.Count > 0)
        {
            // Must be set before the refresh below, which makes the tabs in sight and has AddTab
            // compare them with it.
            selectNo = offered[0].no;
        }

        lazyScrollControllerTab?.SetItem(items);
        SetSclollSizeTab(offered.Count, h, top, bottom, spacing);
        lazyScrollControllerTab?.OnScrollValueChanged(Vector2.Zero);
        // SetOn runs no callback, so this just lights the tab; Init selects the season from the
        // returned value.
        if (items.FirstOrDefault()?.param is MainStoryChapterTabUI firstTab)
        {
            firstTab.SetOn(true);
        }

        return offered.FirstOrDefault();
    }

    public virtual void SelectSeason(Season season)
    {
        barPool?.Clear();
        selectNo = season.no;
        if (season.chapter is null)
        {
            return;
        }

        chapters = season.GetSelectableChapters((ReadCategoryType)categoryType, seasonData);
        var template = barTemplate;
        var size = template?.sizeDelta ?? Vector2.Zero;
        // Bars hang under the layout group when there is one, otherwise straight under the scroll
        // content.
        var root = layoutGroupBar != null ? layoutGroupBar.Transform : scrollBar?.Content;
        var items = new List<LazyScrollItem>();
        foreach (var (i, chapter) in chapters.Index())
        {
            var data = chapter;
            items.Add(new LazyScrollItem
            {
                pos = GetItemPosBar(i, scrollRectBar, layoutGroupBar, template?.SceneObject, size),
                size = size,
                onEnter = pos => AddBar(data, root, pos),
                onExit = view =>
                {
                    (view as MainStoryChapterBarUIBase)?.ResetData();
                    barPool?.Return(view as MainStoryChapterBarUIBase);
                },
            });
        }

        // The items and the content size come before the refresh, which makes the bars now in
        // sight from them. SetSeasonEnd follows for a layout that needs a further step.
        lazyScrollControllerBar?.SetItem(items);
        SetSclollSizeBar(chapters.Count, scrollBar, layoutGroupBar, template?.SceneObject, size, 0);
        lazyScrollControllerBar?.OnScrollValueChanged(Vector2.Zero);
        SetSeasonEnd();
    }

    public virtual void SetSeasonEnd()
    {
    }

    public virtual void SetSclollSizeBar(int index, ScrollView? scroll, LayoutGroup? group, SceneObject? obj, Vector2 panelSize, float shift)
    {
    }

    public virtual Vector3 GetItemPosBar(int index, RectTransform? scroll, LayoutGroup? group, SceneObject? obj, Vector2 size) => Vector3.Zero;

    public virtual void SetScrollPos(float value)
    {
    }

    /// <summary>Brings back a saved place: the tab strip's scroll, the season and the bars' scroll.</summary>
    public IEnumerator SetPos(float tabPos, int no, float scrollPos)
    {
        yield return null;
        if (seasonData is { Length: > 0 } seasons)
        {
            // If several seasons share the number the last one wins; an unknown number falls back
            // to the first season.
            SelectSeason(seasons.LastOrDefault(season => season.no == no) ?? seasons[0]);
        }

        yield return null;
        if (scrollTab != null)
        {
            scrollTab.VerticalNormalizedPosition = tabPos;
            // Selecting a season from code leaves the tabs as they were, so those in sight are
            // matched to selectNo here. The others get their state in AddTab when they scroll in.
            foreach (var tab in tabPool?.All ?? [])
            {
                if (tab.SceneObject.ActiveSelf)
                {
                    tab.SetOn(tab.no == selectNo);
                }
            }
        }

        // Comes last, because selecting a season may send the bars back to their start.
        SetScrollPos(scrollPos);
    }

    public void UpdateNum()
    {
        // The pool also holds bars that are out of use and inactive; these stand for no chapter on
        // the page.
        foreach (var bar in barPool?.All ?? [])
        {
            if (bar.SceneObject.ActiveSelf)
            {
                bar.UpdateNum();
            }
        }
    }

    /// <summary>
    /// A season is offered when one of its chapters is open; on the second main line it must also be reached: a chapter of it is the
    /// player's, or the first released one follows a chapter that is.
    /// </summary>
    public static bool IsOffered(Season season, int category, Season[]? all, DateTime now)
    {
        var rows = season.chapter ?? [];
        if (!rows.Any(chapter => IsOpen(chapter, category, now)))
        {
            return false;
        }

        if (category != (int)ReadCategoryType.QuestTolbar)
        {
            return true;
        }

        // waiting stays true until the first released chapter has been looked at; just that one
        // may count as reached through the chapter before it.
        var (reached, waiting) = (false, true);
        foreach (var chapter in rows)
        {
            if (reached)
            {
                break;
            }

            reached = IsOwned(chapter);
            if (waiting && (chapter.release == "" || chapter.Release <= now))
            {
                waiting = false;
                // If a season holds chapters 5 and 6, neither owned, it is reached when chapter 4
                // is owned. If 4 is not owned either, only an owned later chapter can still reach
                // it. An unowned chapter 1 has nothing before it and leaves reached false.
                if (!IsOwned(chapter) && chapter.chapter_no >= 2)
                {
                    var before = chapter.chapter_no - 1;
                    // Looks through every season, since the chapter before a season's first one
                    // stands in another.
                    reached = (all ?? []).Any(each => each.chapter.Rows().Any(row => row.chapter_no == before && IsOwned(row)));
                }
            }
        }

        return reached;
    }

    /// <summary>
    /// Categories 1 and 2 go by the chapter's own release, 3 and 4 by the start of its event. An
    /// empty date counts as past, an event that is not found counts as open, and any other category
    /// is closed.
    /// </summary>
    public static bool IsOpen(Chapter chapter, int category, DateTime now) => category switch
    {
        1 or 2 => chapter.release == "" || chapter.Release <= now,
        3 or 4 => ResponseCache.MetaGetData?.GetMasterEventFromId(chapter.event_id) is not { } master
            || master.start == "" || master.Start <= now,
        _ => false,
    };

    /// <summary>
    /// One owned story is enough to make the whole chapter count as the player's.
    /// </summary>
    protected static bool IsOwned(Chapter chapter) => chapter.scenario.AnyRow(row => row.is_get == 1);

    /// <summary>A tab's place: down from the top of the column, centred across it.</summary>
    public static Vector3 GetItemPosTab(int index, float h, float top, float spacing) =>
        new(0, -((h * index) + (h / 2) + (spacing * index) + top), 0);

    /// <summary>
    /// Spacing is counted once per tab, so one also follows the last. Three tabs 100 high with
    /// spacing 10 and paddings of 5 need 300 + 5 + 30 + 5 = 340; the last tab's centre is at -275
    /// and its lower edge at -325.
    /// </summary>
    protected void SetSclollSizeTab(int count, float h, float top, float bottom, float spacing)
    {
        if (scrollTab?.Content is { } content && scrollTab.Transform is RectTransform own)
        {
            content.SizeDelta = new Vector2(own.SizeDelta.X, (h * count) + top + (spacing * count) + bottom);
        }
    }

    protected Component? AddBar(Chapter data, Transform? root, Vector3 pos)
    {
        if (barPool is null)
        {
            return null;
        }

        var bar = barPool.Get(root);
        SetActive(bar, true);
        bar.Transform.LocalPosition = new Vector3(pos.X, pos.Y, 0);
        // chapters is read when the bar is tapped, so the action gets the list of the season
        // selected at that moment.
        bar.Init(categoryType, data, chapter => selectChapter?.Invoke(chapter, chapters));
        return bar;
    }

    protected Component? AddTab(Season data, Transform? root, Vector3 pos, int index)
    {
        if (tabPool is null)
        {
            return null;
        }

        var tab = tabPool.Get(root);
        SetActive(tab, true);
        tab.Transform.LocalPosition = new Vector3(pos.X, pos.Y, 0);
        tab.Transform.LocalScale = Vector3.One;
        // The action runs when the player turns the tab on. SelectSeason updates selectNo first;
        // the other tabs in sight are then turned off by hand, while those out of sight pick up
        // the new number when they return.
        tab.Init(data, index, data.no == selectNo, () =>
        {
            SelectSeason(data);
            foreach (var other in tabPool.All.Where(each => each != tab && each.SceneObject.ActiveSelf))
            {
                other.SetOn(false);
            }
        });
        return tab;
    }

    /// <summary>
    /// Uses the first bar and tab of the given arrays as templates when none are bound, and makes
    /// each pool once. The placed ones are then hidden, as the lists show pooled objects; AddBar
    /// and AddTab turn those on.
    /// </summary>
    protected void MakePools(MainStoryChapterBarUIBase[] barUIs, MainStoryChapterTabUI[] tabUIs)
    {
        if (barTemplate == null && barUIs.FirstOrDefault() is { } firstBar && firstBar != null)
        {
            barPool?.Clear();
            barTemplate = firstBar;
        }

        if (barTemplate != null)
        {
            barPool ??= new ObjectPool<MainStoryChapterBarUIBase>(barTemplate.SceneObject);
        }

        foreach (var bar in barUIs)
        {
            SetActive(bar, false);
        }

        if (tabTemplate == null && tabUIs.FirstOrDefault() is { } firstTab && firstTab != null)
        {
            tabPool?.Clear();
            tabTemplate = firstTab;
        }

        if (tabTemplate != null)
        {
            tabPool ??= new ObjectPool<MainStoryChapterTabUI>(tabTemplate.SceneObject);
        }

        foreach (var tab in tabUIs)
        {
            SetActive(tab, false);
        }
    }

    protected override void OnDestroy()
    {
        barPool?.Dispose();
        tabPool?.Dispose();
        lazyScrollControllerBar?.Dispose();
        lazyScrollControllerTab?.Dispose();
        base.OnDestroy();
    }
}
