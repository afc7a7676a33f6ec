/*
 * Turns the cached list of re-run events into tabs and shows the chosen one on one of two
 * alternating panels. OnCreate makes the tab pool and the scroll controller, without which no tab
 * appears, so it has to run before Init. Init calls SetList, which describes the tabs of a year
 * and starts FirstSelect; a tab's action is SetEvent, which fills the incoming panel. Arrows and
 * swipes go through Step, which switches panels itself and then selects a tab, with isMove telling
 * SetEvent not to switch again. The fields isFirstSelect and selectEventId carry the current panel
 * and event between these calls.
 */
using MIRLAK.Common;
using EngineUtil;
using EngineUtil.Animation;
using MIRLAK.App;
using MIRLAK.Localize;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.SceneHome.UI.NoticeWid;
using MIRLAK.Tutorial;
using MIRLAK.Util.Sound;
using UI;

namespace MIRLAK.SceneRerareVeruv;

/// <summary>
/// The body of the re-run app: a row of tabs, one per event on offer, a filter by the year in which each first ran, arrows and swipes,
/// and two detail panels that take turns, so that the chosen event slides in while the other slides out.
/// </summary>
public class RerareVeruvUI : UIBase
{
    /// <summary>Events that first ran in this year are listed under the next one: the filter has no entry of its own for it.</summary>
    private const int FoldedYear = 2019;

    [Bound] private Label? itineraryText;
    [Bound] private RerareVeruvTabWidUI? view01;
    [Bound] private RerareVeruvTabWidUI? view02;
    [Bound] private AnimationInOut? viewAnim01;
    [Bound] private AnimationInOut? viewAnim02;
    [Bound] private DragRelay? eventTrigger;
    [Bound] private ScrollView? scrollRect;
    [Bound] private RowLayout? toggleRoot;
    [Bound] private RerareVeruvTabToggleUI? toggleTemplate;
    [Bound] private PushButton? leftButton;
    [Bound] private PushButton? rightButton;
    [Bound] private PushButton? filterButton;
    [Bound] private Label? filterButtonText;
    [Bound] private Transform? filterButtonArrowImageTransform;
    [Bound] private SceneObject? filterObj;
    [Bound] private RerareVeruvFilterToggleUI? filterTemplate;
    [Bound] private PushButton? filterCloseObj;
    [Bound] private PushButton? helpButton;
    [Bound] private SceneObject? emptyObj;

    /// <summary>
    /// Decides which tabs exist: it calls the onEnter and onExit of the items given by SetList as
    /// they come into and go out of view.
    /// </summary>
    private LazyScrollController? lazyScrollController;
    private ObjectPool<RerareVeruvTabToggleUI>? pool;
    private Action<int>? setYear;
    private readonly List<RerareVeruvFilterToggleUI> filters = [];
    /// <summary>
    /// Set once a drag has caused a step, so that one drag moves by one event at most; OnBeginDrag
    /// clears it.
    /// </summary>
    private bool bChecked;
    /// <summary>
    /// True while view01 is the current panel, false while view02 is. It flips at every change of
    /// event, not just at the first selection.
    /// </summary>
    private bool isFirstSelect = true;
    /// <summary>
    /// Set by Step just before it selects a tab and cleared by SetEvent: the panels have already
    /// been switched and animated for this selection.
    /// </summary>
    private bool isMove;

    /// <summary>The years of the filter: 0 (all) first, then the years, newest first.</summary>
    public List<int> years { get; private set; } = [];

    /// <summary>
    /// Set by SetEvent and read by Step to find where to move from; it stays 0 until a first event
    /// has been shown.
    /// </summary>
    public int selectEventId { get; private set; }

    /// <summary>
    /// Empty when there is no pool, so callers can count and search without a null check.
    /// </summary>
    private List<RerareVeruvTabToggleUI> Tabs => pool?.All ?? [];

    private RerareVeruvTabWidUI? CurrentView => isFirstSelect ? view01 : view02;

    public void Init(Action<RevivalDetail, ReleaseEvent.List?, RevivalEvent.List, Action?> openAct, Action<int> setYear)
    {
        // Stored before the first SetList below, which already calls it with the starting year.
        this.setYear = setYear;
        SetActive(toggleTemplate, false);
        // Both panels need their callbacks before a tab is selected, since the first selection
        // switches to view02 and later ones alternate.
        view01?.Init(openAct, ChangeOpen);
        view02?.Init(openAct, ChangeOpen);
        SetText(itineraryText, LocalizeManager.Get("EVENT_RERUN_ITINERARY"));
        SetText(filterButtonText, LocalizeManager.Get("EVENT_RERUN_FILTER_ALL"));

        years = CollectYears(List, GameTimer.Now);
        var option = SceneRerareVeruv.option;
        // A requested year is used only if the filter offers it, and is then reset so that it does
        // not apply to a later opening. Otherwise the list starts with the first entry of years,
        // which is 0 for all.
        if (option.selectYear != 0 && years.Contains(option.selectYear))
        {
            SetList(option.selectYear);
            SetText(filterButtonText, option.selectYear.ToString());
            option.selectYear = 0;
        }
        else
        {
            SetList(years.FirstOrDefault());
        }

        SetButtonListener(filterButton, ToggleFilter);
        SetButtonListener(filterCloseObj, () =>
        {
            SePlayer.PlaySE(SeId.DecideSmall);
            FilterOff();
        });
        SetButtonListener(leftButton, SelectLeft);
        SetButtonListener(rightButton, SelectRight);
        SetButtonListener(helpButton, () =>
        {
            SePlayer.PlaySE(SeId.DecideSmall);
            StartRoutine(CreateTutorialModal(false));
        });
        CreateFilter();
        if (eventTrigger != null)
        {
            (eventTrigger.Began, eventTrigger.Moved, eventTrigger.Ended) = (OnBeginDrag, OnDrag, OnEndDrag);
        }

        if (TutorialManager.IsTutorial(TutorialType.Revival, TutorialStep.Start))
        {
            StartRoutine(CreateTutorialModal(true));
        }
    }

    /// <summary>The shown panel asks for its event's detail again.</summary>
    public void Reload() => CurrentView?.SetEventLoadData();

    /// <summary>Fills the tab row with the events of a year, 0 for all.</summary>
    public void SetList(int year)
    {
        // With no cached response nothing is touched: the year, the tabs and the arrows stay as
        // they were.
        if (List is not { } entries)
        {
            return;
        }

        setYear?.Invoke(year);
        SceneRerareVeruv.year = year;
        // Sorting works on a copy, so the order of the cached array is kept. Opened events closing
        // on the 5th and the 9th come in that order, before unopened ones; of these, one that came
        // back in March precedes one from January.
        var sorted = entries.ToList();
        sorted.Sort(SortEvent);
        // The tabs of the former list go before new items are set, so that searches through Tabs
        // do not find events of another year.
        pool?.Clear();

        int? first = null;
        var option = SceneRerareVeruv.option;
        // A requested event is taken as the first selection only if it exists, has master data and
        // passes the filter for this year. If not, the first listed event in sorted order is
        // chosen in the loop below.
        if (option.selectEventId != 0
            && entries.FirstOrDefault(entry => entry.event_id == option.selectEventId) is { } wanted
            && ResponseCache.GetMasterEvent(wanted.event_id) is { } wantedMaster
            && IsListed(wanted, wantedMaster, year, GameTimer.Now))
        {
            first = wantedMaster.id;
        }

        // Cleared whether or not it was found, so that a later change of filter does not jump back
        // to it.
        option.selectEventId = 0;
        var spacing = toggleRoot?.Spacing ?? 0;
        var padding = toggleRoot?.Padding.Left ?? 0;
        var template = toggleTemplate?.RectTransform;
        List<LazyScrollItem> items = [];
        foreach (var entry in sorted)
        {
            if (ResponseCache.GetMasterEvent(entry.event_id) is not { } master || !IsListed(entry, master, year, GameTimer.Now))
            {
                continue;
            }

            first ??= master.id;

            // Counts the items added so far and not the entries visited, so skipped entries leave
            // no gap in the row.
            var k = items.Count;
            var height = template?.Height ?? 0;
            // No tab is made here. The item holds the position and two callbacks: onEnter takes a
            // tab from the pool and fills it, onExit gives it back for reuse.
            items.Add(new()
            {
                pos = new(-((spacing * k) + padding), height / 2, 0),
                size = new(template?.Width ?? 0, height + (spacing * (k + 1))),
                onEnter = position => EnterTab(master, entry, position),
                onExit = view => pool?.Return(view as RerareVeruvTabToggleUI),
            });
        }

        lazyScrollController?.SetItem(items);
        // Called by hand because setting the list is not a scroll by the player, yet the tabs in
        // view have to be made before FirstSelect looks for one.
        lazyScrollController?.OnScrollValueChanged(Vector2.Zero);

        // The tabs in view are made by now: the first to select is looked for among them.
        if (first is { } eventId)
        {
            StartRoutine(FirstSelect(eventId));
        }
        // Arrows need at least two events, the same limit that Step checks.
        SetActive(leftButton, items.Count > 1);
        SetActive(rightButton, items.Count > 1);
        SetActive(emptyObj, items.Count == 0);
        SetActive(view01, items.Count > 0);
        SetActive(view02, items.Count > 0);
    }

    /// <summary>Every tab's action: shows the event on the other panel, which slides in.</summary>
    public void SetEvent(MasterEvent.List eventData, RevivalEvent.List revival)
    {
        selectEventId = eventData.id;
        // A tab chosen directly moves the panels the way a step to the right does, wherever the
        // tab lies in the row. After Step this is skipped, or the panels would switch back.
        if (!isMove)
        {
            var previous = isFirstSelect ? viewAnim01 : viewAnim02;
            isFirstSelect = !isFirstSelect;
            previous?.Play("Swipe_C_L");
            (isFirstSelect ? viewAnim01 : viewAnim02)?.Play("Swipe_R_C");
        }

        // CurrentView is read after the switch, so the data goes to the incoming panel while the
        // outgoing one keeps its event during the animation.
        CurrentView?.SetEvent(eventData, revival);
        isMove = false;
    }

    /// <summary>After an opening: the entry is opened and no longer free, and its tab says so.</summary>
    public void ChangeOpen(int eventId)
    {
        // Changes the cached entry itself, so the next SetList sorts and lists the event as
        // opened. The present row keeps its order; just the tab's look is updated.
        if (List?.FirstOrDefault(entry => entry.event_id == eventId) is { } entry)
        {
            (entry.is_revival, entry.is_free) = (1, 0);
        }

        Tabs.FirstOrDefault(tab => tab.eventId == eventId)?.Revival();
    }

    public void SelectLeft() => Step(-1);

    public void SelectRight() => Step(1);

    /// <summary>Selects an event's tab once it exists.</summary>
    public IEnumerator FirstSelect(int eventId)
    {
        // A frame for the tabs just made to lay themselves out.
        yield return null;
        while (true)
        {
            // Repeated every frame until the tab is found, because a tab exists only after the
            // scroll controller has asked for it.
            var index = Tabs.FindIndex(tab => tab.eventId == eventId);
            if (index >= 0)
            {
                Tabs[index].Select();
                scrollRect?.HorizontalNormalizedPosition = (float)index / Tabs.Count;
                yield break;
            }

            yield return null;
        }
    }

    public IEnumerator CreateTutorialModal(bool isTutorial)
    {
        // Notices are held back for as long as the modal routine runs and are let through again at
        // the end.
        NoticeWidManager.EnableNoticeToast = false;
        yield return null;
        yield return TutorialManager.OpenModal(TutorialType.Revival, TutorialStep.Start, null, !isTutorial, true);
        // Opening the same modal from the help button leaves the tutorial's progress alone.
        if (isTutorial)
        {
            TutorialManager.SetTutorialStep(TutorialType.Revival, TutorialStep.End, true);
        }

        NoticeWidManager.EnableNoticeToast = true;
    }

    public void FilterOff()
    {
        SetActive(filterObj, false);
        filterButtonArrowImageTransform?.LocalEulerAngles = new(0, 0, 90);
        // Removal works because delegates made from the same method and instance compare equal;
        // ToggleFilter registers this method when it opens the filter.
        BackButtonManager.DelItemBackAction(FilterOff);
    }

    public void OnBeginDrag(PointerEvent eventData) => bChecked = false;

    public void OnDrag(PointerEvent eventData)
    {
        if (bChecked)
        {
            return;
        }

        // The angle is measured from straight up: 0 is up, 90 sideways, 180 down. A move of (100,
        // 0) gives 90 and counts, while (100, 100) gives 45 and is left out as too steep. The
        // lower bound on the length prevents a division by zero, and the clamp keeps rounding from
        // taking Acos out of its range.
        var d = eventData.Position - eventData.PressPosition;
        var angle = MathF.Acos(Math.Clamp(d.Y / Math.Max(d.Length(), float.Epsilon), -1, 1)) * 180 / MathF.PI;
        if (d.Length() < EventSystem.PixelDragThreshold || angle <= 45 || angle >= 135)
        {
            return;
        }

        // Taps are stopped as soon as the drag is sideways, even before it is long enough to step,
        // so that a swipe does not also press something on a panel.
        view01?.TapStop();
        view02?.TapStop();
        // Dragging to the right brings in the previous event, as the left arrow does. A drag still
        // too short leaves bChecked false and is tested again at the next move.
        if (d.X > SettingValue.swipeJudgmentDistance)
        {
            SelectLeft();
            bChecked = true;
        }
        else if (d.X < -SettingValue.swipeJudgmentDistance)
        {
            SelectRight();
            bChecked = true;
        }
    }

    public void OnEndDrag(PointerEvent eventData)
    {
        // Runs after every drag, including those that never stopped the taps, and on both panels,
        // since a step may have switched them meanwhile.
        if (view01 != null)
        {
            view01.StartRoutine(view01.WaitTap());
        }

        if (view02 != null)
        {
            view02.StartRoutine(view02.WaitTap());
        }
    }

    /// <summary>The years of the filter: every listed event's first year, 2019 counted as 2020, newest first, after 0 for all.</summary>
    public static List<int> CollectYears(RevivalEvent.List[]? entries, DateTime now)
    {
        List<int> found = [];
        foreach (var entry in entries ?? [])
        {
            // The same conditions as in SetList, so a year is offered only if at least one event
            // would be listed under it.
            if (entry.RevivalDatetime > now || ResponseCache.GetMasterEvent(entry.event_id) is not { } master)
            {
                continue;
            }

            var year = YearOf(master);
            if (!found.Contains(year))
            {
                found.Add(year);
            }
        }

        // Years found as 2020, 2022, 2021 become 0, 2022, 2021, 2020.
        found.Sort((a, b) => b.CompareTo(a));
        return [0, .. found];
    }

    /// <summary>Whether an entry is on offer and passes the year filter; opened re-runs show under every year.</summary>
    public static bool IsListed(RevivalEvent.List entry, MasterEvent.List master, int year, DateTime now) =>
        entry.RevivalDatetime <= now && (year == 0 || entry.is_revival == 1 || year == YearOf(master));

    /// <summary>Opened re-runs first, the soonest to close first; then the rest, the latest to come back first.</summary>
    public static int SortEvent(RevivalEvent.List a, RevivalEvent.List b) => (a.is_revival == 1, b.is_revival == 1) switch
    {
        (true, false) => -1,
        (false, true) => 1,
        (true, true) => a.CloseDatetime.CompareTo(b.CloseDatetime),
        _ => b.RevivalDatetime.CompareTo(a.RevivalDatetime),
    };

    protected override void OnCreate()
    {
        base.OnCreate();
        lazyScrollController = new LazyScrollController(scrollRect, 0, 50, true);
        pool = toggleTemplate != null ? new ObjectPool<RerareVeruvTabToggleUI>(toggleTemplate.SceneObject) : null;
        SetActive(filterObj, false);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        lazyScrollController?.Dispose();
        pool?.Dispose();
        // The filter may still be open when the screen goes; its back action must not outlive it.
        BackButtonManager.DelItemBackAction(FilterOff);
    }

    /// <summary>
    /// Read from the cache at each use, so a newer response is picked up without being handed over.
    /// </summary>
    private static RevivalEvent.List[]? List => ResponseCache.EventGetRevivalList?.revival_event.list;

    /// <summary>
    /// CollectYears and IsListed both use this, which keeps the filter's years and the listing in
    /// step. The year is that of the local time, so a start close to New Year can fall in different
    /// years on different devices.
    /// </summary>
    private static int YearOf(MasterEvent.List master) => master.Start.ToLocalTime().Year is var year && year == FoldedYear ? year + 1 : year;

    private RerareVeruvTabToggleUI? EnterTab(MasterEvent.List master, RevivalEvent.List entry, Vector3 position)
    {
        if (pool?.Get(toggleTemplate?.Transform.Parent) is not { } tab)
        {
            return null;
        }

        tab.Init(master, entry, SetEvent);
        tab.RectTransform.LocalPosition = position;
        return tab;
    }

    private void Step(int direction)
    {
        // Besides having nowhere to go, fewer than two tabs would make the scroll position below
        // divide by zero or less.
        if (Tabs.Count < 2)
        {
            return;
        }

        var index = Tabs.FindIndex(tab => tab.eventId == selectEventId);
        // The remainder in C# keeps the sign of the left side, hence the second addition. With 5
        // tabs, left from 0 gives -1, then 4; right from 4 gives 5, then 0.
        var target = ((index + direction) % Tabs.Count + Tabs.Count) % Tabs.Count;
        var previous = isFirstSelect ? viewAnim01 : viewAnim02;
        isFirstSelect = !isFirstSelect;
        // Must be set before Select below, whose action SetEvent reads it.
        isMove = true;
        previous?.Play(direction < 0 ? "Swipe_C_R" : "Swipe_C_L");
        (isFirstSelect ? viewAnim01 : viewAnim02)?.Play(direction < 0 ? "Swipe_L_C" : "Swipe_R_C");
        // Spreads the tabs over 0 to 1: of 5 tabs, the first gives 0, the third 0.5 and the last
        // 1.
        scrollRect?.HorizontalNormalizedPosition = (float)target / (Tabs.Count - 1);
        Tabs[target].Select();
    }

    private void ToggleFilter()
    {
        SePlayer.PlaySE(SeId.DecideSmall);
        if (filterObj != null && filterObj.ActiveSelf)
        {
            FilterOff();
            return;
        }

        SetActive(filterObj, true);
        filterButtonArrowImageTransform?.LocalEulerAngles = new(0, 0, 270);
        BackButtonManager.SetBackAction(FilterOff);
    }

    private void CreateFilter()
    {
        // The template is hidden before it is copied, which is why each copy is switched on
        // afterwards.
        SetActive(filterTemplate, false);
        filters.ForEach(filter => Destroy(filter.SceneObject));
        filters.Clear();
        if (years.Count == 0)
        {
            years = [0];
        }

        foreach (var value in years)
        {
            if (filterTemplate == null || Instantiate<RerareVeruvFilterToggleUI>(filterTemplate.SceneObject, filterTemplate.Transform.Parent) is not { } filter)
            {
                continue;
            }

            SetActive(filter, true);
            filter.Init(value, () =>
            {
                SetList(value);
                FilterOff();
                SetText(filterButtonText, value == 0 ? LocalizeManager.Get("EVENT_RERUN_FILTER_ALL") : value.ToString());
            });
            filters.Add(filter);
        }
    }
}
