/*
 * Builds one panel for each mission of the tab that has list data, shows one of them as the
 * current page, and keeps the surroundings in step with it. CreateView is the centre: it either
 * builds all pages anew or refills those on screen, then draws period, background and the
 * receive-all button. page decides Current, and mission_id is set from it before the view is
 * drawn. A claim returns through GetAfterReload, which only refills, or ReCreateView, which forces
 * a new build; NextCheck may then turn the page.
 */
using EngineUtil;
using MIRLAK.App;
using MIRLAK.Common;
using MIRLAK.Localize;
using MIRLAK.Modal;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using Analytics = MIRLAK.Util.Ad.Event.Manager;
using Direction = MIRLAK.SceneHome.UI.HomeSwipeEvent.EMoveDirection;

namespace MIRLAK.SceneMission;

/// <summary>
/// The panel missions, page by page: the current mission's banner, logo, period and background above its panel; the pages turn by
/// buttons or a swipe, and by themselves once the page shown has been received whole.
/// </summary>
public sealed partial class MissionScreenToPanelUI : MissionScreenUIBase
{
    private const string BannerIn = "Mission_PanelBanner_In";
    private const string BannerOut = "Mission_PanelBanner_Out";
    /// <summary>
    /// Turn plays the Out clip on the page that leaves and the In clip on the one that arrives.
    /// </summary>
    private const string NextOut = "Mission_PanelChange_C_R";
    private const string NextIn = "Mission_PanelChange_L_C";
    private const string PrevOut = "Mission_PanelChange_C_L";
    private const string PrevIn = "Mission_PanelChange_R_C";

    [Bound] private ClipPlayer? bannerAnim;
    [Bound] private RawImage? bgImage;
    [Bound] private RawImage? onePictureBgImage;
    [Bound] private RawImage? banner;
    [Bound] private RawImage? logoIcon;
    [Bound] private Label? periodText;
    [Bound] private Label? pageText;
    [Bound] private Label? LockText;
    [Bound] private Label? getPeriodText;
    [Bound] private Label? eventEndText;
    [Bound] private Label? receiveAllBtnText;
    [Bound] private PushButton? rewardDetailsBtn;
    [Bound] private PushButton? pageRBtn;
    [Bound] private PushButton? pageLBtn;
    [Bound] private PushButton? receiveAllBtn;
    [Bound] private Transform? PanelRootObj;
    [Bound] private MissionPanelListUI? panelObj;
    [Bound] private SceneObject? endMark;
    [Bound] private SceneObject? receiveAllDisable;
    [Bound] private SceneObject? receiveAllFilter;
    [Bound] private Graphic? receiveAllGra;
    [Bound] private Graphic? receiveAllGraBaseClear;
    [Bound] private DragRelay? eventTrigger;
    [Bound] private Image? filter;

    private bool bChecked;
    /// <summary>
    /// The tab last built and, below, the mission whose period was last drawn. The -1 stands for
    /// neither, which makes the next CreateView do both.
    /// </summary>
    private int preTabId = -1;
    private int preMissionId = -1;
    /// <summary>
    /// Counted from 1, so the panel is missionPanels[page - 1]; 0 means there are no pages.
    /// </summary>
    private int page;
    private int maxPage;
    private MissionPanelListUI[]? missionPanels;
    /// <summary>
    /// Starts true, so that a banner change with no slide-out before it has nothing to wait for.
    /// </summary>
    private bool isPanelAnimEnd = true;
    private bool isAnim;
    /// <summary>
    /// The mission code of the picture last asked for, here and below for the background; late
    /// answers are compared with it.
    /// </summary>
    private string imagePath_code = "";
    private string imagePath_codeBg = "";
    private Routine? checkTimeCoroutine;
    private Routine? panelAnimCoroutine;
    /// <summary>
    /// The card whose page is to be opened. It serves one CreateView and is then set back to 0.
    /// </summary>
    private int openCardId;

    public override RectTransform? ListRect => PanelRootObj?.RectTransform;

    /// <summary>
    /// False until Build has run. A destroyed panel counts as loaded, so it cannot hold up the
    /// answer, and a tab without pages is loaded at once.
    /// </summary>
    public override bool isLoadedItem => missionPanels is not null && missionPanels.All(panel => panel == null || panel.isLoadedItem);

    private MissionPanelListUI? Current => missionPanels is { } pages && page >= 1 && page <= pages.Length ? pages[page - 1] : null;

    private MasterMission.Tab.Mission? ShownMaster =>
        Current is { } current ? ResponseCache.MetaGetData?.GetMission(current.missionId) : missionDataList?.master_mission;

    /// <summary>
    /// An empty close means the mission has no end. The closing moment itself already counts as
    /// closed.
    /// </summary>
    private bool IsClosed => missionDataList?.missionList is { close.Length: > 0 } list && list.Close <= GameTimer.Now;

    public override void Init(
        MissionDataController missionData, int tabId, int missionId, Action tabBadgeAct, Action returnHomeAct, Action<Direction> swipe,
        SceneObject? modalPickupTemplate, int cardId)
    {
        openCardId = cardId;
        base.Init(missionData, tabId, missionId, tabBadgeAct, returnHomeAct, swipe, modalPickupTemplate, cardId);
        SetButtonListener(rewardDetailsBtn, ViewRewardInfo);
        SetButtonListener(pageRBtn, ViewRight);
        SetButtonListener(pageLBtn, ViewLeft);
        SetText(LockText, LocalizeManager.Get("MISSION_PANEL_LOCK"));
        SetText(eventEndText, LocalizeManager.Get("MISSION_EVENT_END"));
        SetText(receiveAllBtnText, LocalizeManager.Get("MISSION_RECEIVE_ALL"));
        // This is the template for the pages: it stays hidden, and Build activates its clones.
        SetActive(panelObj, false);
        // Handed to the receive-all claim, which is how the page comes to turn by itself
        // afterwards.
        afterRewardAct = NextCheck;
        if (eventTrigger != null)
        {
            (eventTrigger.Began, eventTrigger.Moved, eventTrigger.Ended) = (OnBeginDrag, OnDrag, OnEndDrag);
        }

        switch (missionDataList?.master_mission?.event_mission_type)
        {
            case 1:
                Analytics.Event_OpenDiamondCharge(mission_id);
                break;
            case 2:
                Analytics.Event_OpenDiamondUse(mission_id);
                break;
        }

        RestartTimeCheck();
        bannerAnim?.Play(BannerIn);
        SetButtonListener(receiveAllBtn, AllRewardGet);
    }

    public override void CreateView()
    {
        base.CreateView();
        if (missionDataList?.missionList is null)
        {
            return;
        }

        var tab = ResponseCache.MetaGetData?.GetMissionTab(tab_id);
        // A new tab, no mission chosen, a requested rebuild or a card to open calls for new
        // panels. A page turn meets none of these as a rule, so the panels survive it and are only
        // refilled.
        if (preTabId != tab_id || mission_id == 0 || reCreateFlg || openCardId != 0)
        {
            Build(tab);
        }
        else
        {
            Reload();
        }

        // Build may just have changed mission_id, so this comparison has to come after it.
        if (preMissionId != mission_id)
        {
            ShowPeriod();
        }

        ShowBackground();
        SetActive(endMark, missionDataList?.missionList?.status == 2);
        UpdateReceiveAll(tab);
        tabBadgeAct?.Invoke();
        // If this stayed set, every later CreateView would build again and jump back to the card's
        // page.
        openCardId = 0;
    }

    public override void SaveMissionId()
    {
        if (isDataHave && Current is { } current)
        {
            // The mission's id is kept rather than the page number, because missions without list
            // data get no page and the numbers can shift. ChoosePage turns the id back into a
            // page.
            saveMissionId[tab_id] = current.missionId;
        }
    }

    public override IEnumerator AllRewardGetProc()
    {
        blockTap?.Invoke(true);
        // Receive-all covers the page shown only; missionDataList serves when there is no page.
        var shown = Current is { } current ? missionData?.GetMissionListByMissionID(current.missionId) : missionDataList;
        int[] ids = [.. shown?.missionDatas?.Where(data => data.mission?.mission_status == 1).Select(data => data.mission!.order_id) ?? []];
        yield return MissionUI.GetMissionReward(ids, StopBtn, GetAfterReload, ReCreateView, rewardGetModalTemplate, true, afterRewardAct, true);
    }

    /// <summary>
    /// Refills the pages on screen with the answer and keeps the panels, so no page or banner is
    /// rebuilt.
    /// </summary>
    public override void GetAfterReload()
    {
        base.GetAfterReload();
        ReloadActivePages();
        UpdateReceiveAll(ResponseCache.MetaGetData?.GetMissionTab(tab_id));
    }

    /// <summary>
    /// The -1 values differ from the current tab and mission, so the CreateView that follows builds
    /// the pages and draws the period anew.
    /// </summary>
    public override void ReCreateView()
    {
        (preTabId, preMissionId) = (-1, -1);
        base.ReCreateView();
    }

    /// <summary>Every page on screen fills again; the period's end locks their go buttons.</summary>
    public void Reload()
    {
        ReloadActivePages();
        if (IsClosed)
        {
            foreach (var panel in ActivePages())
            {
                panel.LockMove();
            }
        }

        tabBadgeAct?.Invoke();
        UpdateReceiveAll(ResponseCache.MetaGetData?.GetMissionTab(tab_id));
    }

    public void ViewRight() => Turn(1, NextOut, NextIn);

    public void ViewLeft() => Turn(-1, PrevOut, PrevIn);

    /// <summary>
    /// mission_id has to be set first, since CreateView compares it with preMissionId to decide
    /// whether to draw the period.
    /// </summary>
    public void ChangePage()
    {
        if (Current is { } current)
        {
            mission_id = current.missionId;
        }

        CreateView();
    }

    /// <summary>Turns to the next page once the page shown holds nothing more to receive.</summary>
    public void NextCheck()
    {
        // Unlike the buttons, this does not wrap round: the last page stays where it is.
        if (Current is not { } current || page >= maxPage)
        {
            return;
        }

        var data = missionData?.GetMissionListByMissionID(current.missionId)?.missionDatas;
        // Missing data counts as nothing left to receive. An order without mission data is not at
        // status 2 and so holds the page back.
        if (data is null || !data.Exists(order => order.mission?.mission_status != 2))
        {
            ModalManager.StartRoutineByInstance(OpenEndNextPage());
        }
    }

    protected override void OnEnable()
    {
        // Before Init there is no list to watch; Init starts the watch itself.
        if (missionDataList is not null)
        {
            RestartTimeCheck();
        }
    }

    /// <summary>
    /// The watch runs on ModalManager and would not end with this screen being hidden, so it is
    /// stopped by hand.
    /// </summary>
    protected override void OnDisable() => StopTimeCheck();

    private void Build(MasterMission.Tab? tab)
    {
        reCreateFlg = false;
        preTabId = tab_id;
        foreach (var old in missionPanels ?? [])
        {
            if (old != null)
            {
                Destroy(old.SceneObject);
            }
        }

        (missionPanels, maxPage, page) = (null, 0, 0);
        var pages = new List<MissionPanelListUI>();
        var rewards = 0;
        foreach (var master in tab?.mission.Rows() ?? [])
        {
            // A mission without list data gets no page, so page numbers follow the panels made and
            // not the rows of the tab.
            if (missionData?.GetMissionListByMissionID(master.mission_id)?.missionList is null || panelObj == null || PanelRootObj == null)
            {
                continue;
            }

            // Counts missions that carry a card or a collection; a single one is enough to show
            // the details button.
            if (master.card_id > 0 || master.collection_id > 0)
            {
                rewards++;
            }

            var made = Instantiate<MissionPanelListUI>(panelObj.SceneObject, PanelRootObj)!;
            made.Transform.LocalScale = Vector3.One;
            // Each page is active while it is set up and hidden again below; only the chosen one
            // is then activated.
            SetActive(made, true);
            made.SetAct(ReCreateView, Reload, NextCheck);
            made.Init(missionData!, tab_id, master.mission_id, tabBadgeAct!, returnHomeAct!, swipe!, null, 0);
            if (IsClosed)
            {
                made.LockMove();
            }

            SetActive(made, false);
            pages.Add(made);
            maxPage++;
        }

        var (chosen, firstOpen) = ChoosePage(pages, tab);
        missionPanels = [.. pages];
        page = chosen;
        // ChoosePage answers 0 only for an empty list, so with pages present page - 1 is within
        // range.
        if (pages.Count > 0 && pages[page - 1] is var current)
        {
            if (banner != null || firstOpen)
            {
                LoadBanner(current.missionId, banner != null);
            }

            bannerAnim?.Play(BannerIn);
            SetActive(current, true);
            mission_id = current.missionId;
        }

        SetText(pageText, string.Format(LocalizeManager.Get("MISSION_ACHIEVEMENT_RATE"), page, maxPage));
        SetActive(pageRBtn, maxPage > 1);
        SetActive(pageLBtn, maxPage > 1);
        SetActive(rewardDetailsBtn, rewards > 0);
        // Fetched again because mission_id may have changed above; the rest of CreateView then
        // describes the chosen page.
        missionDataList = missionData?.GetMissionList(tab_id, mission_id);
    }

    // The page for a card asked for, the page remembered for the tab, the first with an order not received, or the last.
    private (int Page, bool FirstOpen) ChoosePage(List<MissionPanelListUI> pages, MasterMission.Tab? tab)
    {
        if (openCardId != 0)
        {
            // If several missions carry the card, the last of them wins. A card found on no page
            // falls through to the rules below.
            var index = pages.FindLastIndex(panel => tab?.mission.FindRow(row => row.mission_id == panel.missionId)?.card_id == openCardId);
            if (index >= 0)
            {
                return (index + 1, false);
            }
        }

        if (saveMissionId.TryGetValue(tab_id, out var saved))
        {
            var index = pages.FindIndex(panel => panel.missionId == saved);
            // A remembered mission that no longer has a page leads to the last one: with 4 pages,
            // page 4.
            return (index >= 0 ? index + 1 : pages.Count, false);
        }

        // With the first page received whole and the second not, the index is 1 and the answer is
        // page 2. Only this rule sets FirstOpen.
        var open = pages.FindIndex(panel => missionData?.GetMissionListByMissionID(panel.missionId)?.missionDatas is { } orders
            && orders.Exists(order => order.mission?.mission_status != 2));
        return open >= 0 ? (open + 1, true) : (pages.Count, false);
    }

    private void ShowPeriod()
    {
        var list = missionDataList?.missionList;
        var (close, rewardClose) = (list?.close ?? "", list?.reward_close ?? "");
        var ended = close.Length > 0 && list!.Close <= GameTimer.Now;
        // While the mission runs its period shows, and once ended the claim's period does, if
        // there is one. A mission without a closing time shows neither.
        SetActive(periodText, !ended && close.Length > 0);
        SetActive(getPeriodText, ended && rewardClose.Length > 0);
        SetText(periodText, Formatted("MISSION_PANEL_PERIOD", close));
        SetText(getPeriodText, Formatted("MISSION_GET_PERIOD", rewardClose));
        if (ShownMaster is { } master)
        {
            SetEffect(master.effect_type, master.texture);
        }

        // Noted so that refilling the same page does not draw the period again.
        preMissionId = mission_id;
    }

    private static string Formatted(string key, string time)
    {
        // An empty time is formatted as the present one, so the call needs no special case;
        // ShowPeriod hides the text for such a time.
        var local = (time.Length == 0 ? GameTimer.Now : time.ToDateTime()).ToLocalTime();
        return string.Format(
            LocalizeManager.Get(key), DateText.Date(local),
            local.ToString("H:mm", System.Globalization.CultureInfo.InvariantCulture));
    }

    private void ShowBackground()
    {
        if (ShownMaster is not { } master)
        {
            return;
        }

        // Type 1 is a pattern to be tiled, type 2 a single picture, each with its own image
        // object. Any other type returns below, before anything is hidden, and leaves the
        // background as it is.
        var (image, path) = master.background_type switch
        {
            1 => (bgImage, MissionScreenUIBase.imageBgPatternPath),
            2 => (onePictureBgImage, MissionScreenUIBase.imageBgPath),
            _ => (null, null),
        };
        if (image == null || path is null)
        {
            return;
        }

        // Both are hidden until the picture arrives, since the mission before may have used the
        // other kind.
        SetActive(bgImage, false);
        SetActive(onePictureBgImage, false);
        var code = imagePath_codeBg = master.mission_code;
        GeneralImageManager.Load(Format(path, code), texture =>
        {
            // An answer for a mission no longer shown is dropped, as its code differs from the one
            // last asked for.
            if (this == null || code != imagePath_codeBg || texture == null)
            {
                return;
            }

            if (image == bgImage)
            {
                // Only the pattern repeats; the single picture keeps its own wrap mode.
                texture.Wrap = TextureWrap.Repeat;
            }

            SetTexture(image, texture);
            SetActive(image, true);
        }, GeneralImageManager.LoadType.LoadOrDownload, "", true);
    }

    // Receive-all waits for the page before to be received whole, as the page's own lock does.
    private void UpdateReceiveAll(MasterMission.Tab? tab)
    {
        var current = Current;
        // With no page, the mission set for the screen is asked about instead.
        var missionId = current?.missionId ?? mission_id;
        var blocked = MissionPanelListUI.IsLockedBy(tab, missionId, missionData);
        var claimable = missionData?.GetMissionListByMissionID(missionId)?.missionDatas is { } orders && orders.Exists(order => order.mission?.mission_status == 1);
        // Both must hold: with a claimable order but the page locked, the button stays covered and
        // takes no taps.
        var enabled = !blocked && claimable;
        SetActive(receiveAllDisable, !enabled);
        SetActive(receiveAllFilter, !enabled);
        SetRaycastTarget(receiveAllGra, enabled);
        SetRaycastTarget(receiveAllGraBaseClear, enabled);
    }

    /// <summary>
    /// ActiveSelf reads the panel's own flag, so the shown page is found even while the whole
    /// screen is hidden. During a turn both the leaving and the arriving page can be among them.
    /// </summary>
    private IEnumerable<MissionPanelListUI> ActivePages() =>
        (missionPanels ?? []).Where(panel => panel != null && panel.SceneObject.ActiveSelf);

    private void ReloadActivePages()
    {
        foreach (var panel in ActivePages())
        {
            panel.Reload();
        }
    }

    private void RestartTimeCheck()
    {
        // Init and OnEnable both come here, so the earlier watch is stopped first and only one
        // runs.
        StopTimeCheck();
        checkTimeCoroutine = ModalManager.StartRoutineByInstance(TimeCheck());
    }

    private void StopTimeCheck()
    {
        // The manager may already be gone, for instance on shutdown; then only the handle is
        // dropped.
        if (checkTimeCoroutine is not null && ModalManager.IsExistInstance)
        {
            ModalManager.StopRoutineByInstance(checkTimeCoroutine);
        }

        checkTimeCoroutine = null;
    }

    /// <summary>
    /// The invariant culture keeps picture paths the same whatever the device's language.
    /// </summary>
    private static string Format(string pattern, params object[] values) => string.Format(System.Globalization.CultureInfo.InvariantCulture, pattern, values);
}
