using EngineUtil;
using EngineUtil.Scene;
using MIRLAK.Common.Loading;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;
using MIRLAK.SceneHome.UI;
using MIRLAK.SceneHome.UI.NoticeWid;
using MIRLAK.Tutorial;
using Direction = MIRLAK.SceneHome.UI.HomeSwipeEvent.EMoveDirection;

namespace MIRLAK.SceneMission;

/// <summary>
/// The missions view, on the home's first page and in the missions app: the tab strip, one screen for each mission type and the
/// stamina windows' screen, the reloads with their overlay, the watch on paid currency and the missions' tutorial mark.
/// </summary>
public partial class MissionUI : UIBase
{
    /// <summary>The mission data that the views, their tabs, screens and claims share.</summary>
    public static MissionDataController? missionData;

    /// <summary>A claim is presenting its results; the next one waits for it.</summary>
    public static bool isResultWait;

    /// <summary>The view that ran last; cleared when it is destroyed.</summary>
    public static SceneObject? activeObj;

    private const string ReceiveAllName = "ReceiveAll";
    private const string BannerName = "BannerArea";

    [Bound] private SafeAreaBounds? safeArea;
    [Bound] private MissionTabUI? missionDailyTab;
    [Bound] private MissionTabUI? missionContinuousTab;
    [Bound] private MissionTabUI? missionCharaTab;
    [Bound] private MissionTabUI? missionLimitedTimeTab;
    [Bound] private ToggleGroup? toggleGroup;
    [Bound] private MissionScreenUIBase?[] missionListUIs = [];
    [Bound] private ScrollView? scroll;
    [Bound] private Label? titleText;
    [Bound] private Label? titleSubText;
    [Bound] private Canvas? canvasSelf;
    [Bound] private CanvasRaycaster? raycaster;
    [Bound] private MissionScreenUILimitedUI? timeMission;
    [Bound] private RectTransform? toggleRect;
    [Bound] private SceneObject? arrowTop;
    [Bound] private SceneObject? arrowBottom;
    [Bound] private MissionTabUI? eventTabTemplate;
    [Bound] private SceneObject? modalPickupTemplate;

    private MissionTabUI[]? tabUIs;
    private Action returnHomeAct = () => { };
    private int nowTabId;
    private bool isInit;
    private bool loading;
    private bool tabReCreate;
    private bool bTabReCreateProc;
    private bool isTutorial;
    private Action? reloadMissionEvent;
    private bool isMissionListViewLoading;
    private Routine? coScreenLoad;
    private Routine? coTabBadge;
    private readonly List<Routine?> coTabOn = [];

    /// <summary>The mission that the next tab build or tab change opens.</summary>
    public int missionId;

    /// <summary>The card that the opened mission's screen shows.</summary>
    public int cardId;

    public static bool isActive => activeObj != null && activeObj.ActiveSelf;

    public Canvas? Canvas => canvasSelf;

    public SafeAreaBounds? SafeArea => safeArea;

    public MissionTabUI[]? TabUIList => tabUIs;

    public bool bLoading => loading;

    public bool bTabReCreate => tabReCreate;

    /// <summary>The shown tab's button that receives every reward at once, which the guide lights as it tells where rewards wait.</summary>
    public RectTransform? ReceiveAllRect => ShownScreen?.Transform.FindDeep(ReceiveAllName) as RectTransform;

    /// <summary>The banner that names the shown tab's sheet of missions, which the guide keeps its words off as it shows them.</summary>
    public RectTransform? BannerRect => ShownScreen?.Transform.FindDeep(BannerName) as RectTransform;

    /// <summary>The shown tab's list of missions, which the guide lights as it shows them.</summary>
    public RectTransform? ListRect => ShownScreen?.ListRect;

    /// <summary>The tab of the day's missions, which the guide lights as it tells of those that come back every day.</summary>
    public RectTransform? DailyTabRect => tabUIs?.FirstOrDefault(tab => tab != null && tab.tabData?.tab_type == (int)MissionTabType.Daily)?.rect;

    private MissionScreenUIBase? ShownScreen => missionListUIs.FirstOrDefault(screen => screen != null && screen.SceneObject.ActiveInHierarchy);

    /// <summary>The tab of the beginner's missions, or else the first.</summary>
    public RectTransform? BeginnerTabRect =>
        (tabUIs?.FirstOrDefault(tab => tab != null && tab.tabData?.tab_type == (int)MissionTabType.Beginner) ?? tabUIs?.FirstOrDefault(tab => tab != null))?.rect;

    /// <summary>True when the strip matches the server's tabs; else a rebuild starts, and the caller waits while it runs.</summary>
    public bool OnViewTabCheck()
    {
        if (missionData is null || tabUIs is not { Length: > 0 })
        {
            return true;
        }

        var entries = ResponseCache.InfoGetMissionTabList?.mission_tab?.list.Rows().ToList() ?? [];
        var count = entries.Count;
        var allHaveTabs = entries.All(entry => tabUIs.Any(tab => tab != null && tab.tabData?.id == entry.mission_tab_id));
        if (missionData.baseTab?.time_limit is { Length: > 0 })
        {
            count++;
        }

        missionData.SetTab(ResponseCache.InfoGetMissionTabList?.mission_tab);
        if (count == tabUIs.Length && allHaveTabs)
        {
            return true;
        }

        tabReCreate = true;
        DestroyEventTab();
        SceneManager.StartRoutineByInstance(MissionTabCreate());
        return false;
    }

    /// <summary>Fetches the missions again, behind the overlay while the view is on screen.</summary>
    public void ReloadData()
    {
        foreach (var tab in tabUIs ?? [])
        {
            if (tab != null)
            {
                SceneManager.StartRoutineByInstance(tab.Reload());
            }
        }

        foreach (var screen in missionListUIs)
        {
            if (screen != null)
            {
                screen.reCreateFlg = true;
            }
        }

        if (missionLimitedTimeTab != null && missionLimitedTimeTab.tabData is not null && TabIsBuilt(missionLimitedTimeTab))
        {
            if (nowTabId == missionLimitedTimeTab.tabData.id)
            {
                ViewLimited();
            }
            else
            {
                MissionListView(nowTabId, null);
            }
        }

        loading = true;
        SceneManager.StartRoutineByInstance(LoadingOverlay());
        SceneManager.StartRoutineByInstance(MissionApiManager.GetMissionData(missionData ??= new(), ReloadDataEnd, ReloadDataEnd, false, false, true));
        ResetDailyApiId();
    }

    /// <summary>Fetches the missions without any view, then calls the action.</summary>
    public static void ReloadDataApi(Action? didSendListApi)
    {
        missionData ??= new();
        SceneManager.StartRoutineByInstance(MissionApiManager.GetMissionData(missionData, () => didSendListApi?.Invoke(), null, false, false, true));
    }

    public void AddReloadMissionAction(Action action) => reloadMissionEvent += action;

    public void MissionTutorialCheck()
    {
        if (!isTutorial)
        {
            SceneManager.StartRoutineByInstance(TutorialStep());
        }
    }

    /// <summary>Builds the tab strip; the app waits for it.</summary>
    public IEnumerator Init(Action? endAct)
    {
        if (scroll != null)
        {
            scroll.ValueChanged.AddListener(_ => ScrollCheck());
        }

        ScrollCheck();
        missionDailyTab?.TabBadge(0);
        missionContinuousTab?.TabBadge(0);
        missionCharaTab?.TabBadge(0);
        yield return MissionTabCreate();
        if (this == null)
        {
            yield break;
        }

        SceneObject.RemoveParticlesInChilren();
        endAct?.Invoke();
    }

    /// <summary>Refreshes every screen and tab from the current data.</summary>
    public void Reload()
    {
        foreach (var screen in missionListUIs)
        {
            if (screen != null)
            {
                screen.CreateView();
            }
        }

        if (tabUIs is not null)
        {
            var emptied = tabUIs.Where(tab => tab != null && !tab.isLimitedTime && tab.tabData is { } data && missionData?.GetMissionList(data.id, 0) is null)
                .Select(tab => tab.tabData!.id).ToList();
            emptied.ForEach(DestroyTab);
        }

        TabBadge();
        reloadMissionEvent?.Invoke();
        loading = false;
    }

    /// <summary>Shows the visible screen again when its tab is being fetched.</summary>
    public void Resume()
    {
        foreach (var screen in missionListUIs)
        {
            if (screen == null || !screen.SceneObject.ActiveSelf)
            {
                continue;
            }

            if (missionData?.missionTab?.Find(entry => entry.mission_tab_id == screen.tab_id) is { IsNowUpdating: true })
            {
                MissionListView(screen.tab_id, null);
                return;
            }
        }
    }

    /// <summary>Rebuilds the screens whose mission is of that event type.</summary>
    public void ReloadEventType(int eventType)
    {
        foreach (var screen in missionListUIs)
        {
            if (screen != null && screen.tab_id != 0 && screen.missionDataList?.master_mission?.event_mission_type == eventType)
            {
                screen.CreateView();
            }
        }
    }

    public int GetNowMissionId() => missionListUIs.FirstOrDefault(screen => screen != null && screen.SceneObject.ActiveSelf)?.getMissionId ?? 0;

    /// <summary>Switches the view's taps off while a claim runs.</summary>
    public void BlockTap(bool isStop)
    {
        if (raycaster != null)
        {
            raycaster.Enabled = !isStop;
        }
    }

    public void Swipe(Direction direction)
    {
        if (canvasSelf != null && canvasSelf.GetComponent<HomeSwipeEvent>() is { OnMoveEvent: { } move })
        {
            move(direction);
        }
    }

    public void ReloadAndSendApi()
    {
        Reload();
        SceneManager.StartRoutineByInstance(MissionApiManager.GetMissionData(missionData ??= new(), null, null, false, false, true));
    }

    /// <summary>The master mission and order of an order id, in master order.</summary>
    public static bool GetMasterMissionOrder(int orderId, out MasterMission.Tab.Mission? mission, out MasterMission.Tab.Mission.Order? order)
    {
        foreach (var tab in ResponseCache.MetaGetData?.master_mission?.tab.Rows() ?? [])
        {
            foreach (var master in tab.mission.Rows())
            {
                if (master.order.FindRow(row => row.order_id == orderId) is { } found)
                {
                    (mission, order) = (master, found);
                    return true;
                }
            }
        }

        (mission, order) = (null, null);
        return false;
    }

    protected override void OnCreate()
    {
        activeObj = SceneObject;
        raycaster ??= canvasSelf?.SceneObject.GetComponent<CanvasRaycaster>();
        toggleGroup ??= toggleRect?.SceneObject.GetOrAddComponent<ToggleGroup>();
        SetActive(safeArea, false);
        Clear();
        // The missions are the home's first page, so the home lies one page forward: a swipe to the left.
        returnHomeAct = () => Swipe(Direction.eLeft);
        missionData = new();
        if (LocalizeManager.Get("MISSION_TITLE") is { Length: > 0 } title)
        {
            SetText(titleText, title);
        }

        if (LocalizeManager.Get("MISSION_SUB_TITLE") is { Length: > 0 } subTitle)
        {
            SetText(titleSubText, subTitle);
        }

        reloadMissionEvent = null;
    }

    protected override void OnDestroy()
    {
        if (activeObj == SceneObject)
        {
            activeObj = null;
        }
    }

    private static bool TabIsBuilt(MissionTabUI tab) => tab.SceneObject.ActiveSelf;

    private void Clear()
    {
        SetActive(missionDailyTab, false);
        SetActive(missionContinuousTab, false);
        SetActive(missionCharaTab, false);
        SetActive(missionLimitedTimeTab, false);
        SetActive(eventTabTemplate, false);
        HideScreens();
    }

    private void HideScreens()
    {
        foreach (var screen in missionListUIs)
        {
            SetActive(screen, false);
        }
    }

    private void ReloadDataEnd()
    {
        if (this == null)
        {
            return;
        }

        if (isInit)
        {
            Reload();
            return;
        }

        isInit = true;
        SceneManager.StartRoutineByInstance(CheckProc());
        SceneManager.StartRoutineByInstance(Init(() => loading = false));
    }

    // The overlay follows the page: up while the view is on screen during a reload, down when the home leaves it.
    private IEnumerator LoadingOverlay()
    {
        var putUp = false;
        while (true)
        {
            if (this == null || safeArea == null)
            {
                if (putUp && LoadingManager.IsViewSimple)
                {
                    LoadingManager.SetSimpleLoading(false);
                }

                yield break;
            }

            if (!loading)
            {
                if (putUp && LoadingManager.IsViewSimple)
                {
                    LoadingManager.SetSimpleLoading(false);
                }

                yield break;
            }

            if (safeArea.SceneObject.ActiveSelf && !putUp && !LoadingManager.IsViewSimple)
            {
                LoadingManager.SetSimpleLoading(true, bTapBlocker: false);
                putUp = true;
            }
            else if (!safeArea.SceneObject.ActiveSelf && putUp && LoadingManager.IsViewSimple)
            {
                LoadingManager.SetSimpleLoading(false);
                putUp = false;
            }

            yield return null;
        }
    }

    private static void ResetDailyApiId()
    {
        if (ResponseCache.MetaGetData?.master_mission?.tab is not { } tabs)
        {
            return;
        }

        var daily = tabs.Rows().Where(tab => tab.tab_type == (int)MissionTabType.Daily)
            .SelectMany(tab => tab.mission.Rows()).SelectMany(mission => mission.order.Rows()).Select(order => order.order_id).ToHashSet();
        MissionApiManager.changeOrderId.RemoveAll(daily.Contains);
    }

    // Spending paid currency moves the spending missions: the list is fetched again as soon as the balance falls.
    private IEnumerator CheckProc()
    {
        while (this != null && missionData?.mission is null)
        {
            yield return null;
        }

        if (this == null || missionData?.mission?.Any(entry => entry?.master_mission?.event_mission_type == 2) != true)
        {
            yield break;
        }

        var balance = ItemDataManager.GemCardTotalCount;
        while (this != null)
        {
            if (ItemDataManager.GemCardTotalCount < balance)
            {
                yield return MissionApiManager.ListGet();
                if (this == null)
                {
                    yield break;
                }

                var cached = ResponseCache.InfoGetMissionList;
                if (cached?.mission is { } mission)
                {
                    missionData?.Set(mission, cached.server_time.LoginBaseTime, false);
                }

                ReloadEventType(2);
            }

            balance = ItemDataManager.GemCardTotalCount;
            yield return null;
        }
    }

    private IEnumerator TutorialStep()
    {
        if (!TutorialManager.IsTutorial(TutorialType.Mission, Tutorial.TutorialStep.Start))
        {
            yield break;
        }

        isTutorial = true;
        NoticeWidManager.EnableNoticeToast = false;
        yield return null;
        TutorialManager.SetTutorialStep(TutorialType.Mission, Tutorial.TutorialStep.End, true);
        NoticeWidManager.EnableNoticeToast = true;
        isTutorial = false;
    }

    private void ScrollCheck()
    {
        if (scroll == null)
        {
            return;
        }

        var position = scroll.VerticalNormalizedPosition;
        var (top, bottom) = (position < 1, position > 0);
        if (tabUIs is { Length: > 0 } tabs && tabs[0] is { rect: { } first })
        {
            var viewport = WorldRect(scroll.Viewport);
            var last = tabs[^1];
            foreach (var tab in tabs.Reverse())
            {
                if (tab != null && tab.rect is { } rect && last.rect is { } lastRect && rect.SceneObject.Transform.GetSiblingIndex() > lastRect.SceneObject.Transform.GetSiblingIndex())
                {
                    last = tab;
                }
            }

            top = WorldRect(first).Center.Y > viewport.Top;
            bottom = last.rect is { } l && WorldRect(l).Center.Y < viewport.Bottom;
        }

        var shorter = toggleRect != null && scroll.Viewport.SizeDelta.Y < toggleRect.SizeDelta.Y;
        SetActive(arrowTop, top && shorter);
        SetActive(arrowBottom, bottom && shorter);
    }

    private static (Vector2 Center, float Top, float Bottom) WorldRect(RectTransform rect)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        var (bottom, top) = (corners[0].Y, corners[1].Y);
        return (new Vector2((corners[0].X + corners[2].X) / 2, (bottom + top) / 2), top, bottom);
    }
}
