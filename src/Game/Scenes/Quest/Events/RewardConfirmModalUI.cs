/*
 * Runs the modal that shows an event's rewards. Initialize stores the event and callbacks, sets
 * tabs and texts, builds the first tab while the canvas is invisible, then plays the opening
 * animation and attaches the close handlers. A tab switch goes through OnTab to
 * CreateScrollViewContents, which shows that tab's roots and fills them; nowActiveTabType
 * remembers which tab stands. From the end of opening, a watcher routine polls the reward end time
 * and leads the player home when it passes. OnClose starts CloseModal once, which restores the
 * screen behind, destroys the object and then calls closeEvent.
 */
using MIRLAK.App;
using EngineUtil;
using EngineUtil.Animation;
using UI;
using EngineUtil.Scene;
using MIRLAK.Common.Loading;
using MIRLAK.Common.Tab;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Modal;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;
using MIRLAK.SceneQuest.UI.Event.Ranking;
using MIRLAK.Util.Sound;

namespace MIRLAK.SceneQuest.UI.Event;

/// <summary>What an event pays out: its hunt rewards page by page, its ranking rewards, the ranking itself and the box gacha's contents.</summary>
public sealed partial class RewardConfirmModalUI : UIBase
{
    /// <summary>
    /// Passed as the page when only a tab is wanted: CreateScrollViewContents then returns early if
    /// that tab already stands, whereas a real page number rebuilds the same tab.
    /// </summary>
    private const int NoPage = -1;
    private const int PeriodOver = 2;
    private const int LargeRowFrom = 5;
    /// <summary>
    /// Compared with the event's status in Initialize; either this value or RevivalClose hides both
    /// ranking tabs.
    /// </summary>
    private const int RevivalRelease = 4;
    private const int RevivalClose = 5;
    private const int BirthdayEventType = 2;

    [Bound] private Canvas? canvas;
    [Bound] private CanvasGroup? canvasGroup;
    [Bound] private AnimationInOut? anmInOut;
    [Bound] private PushButton? buttonBg;
    [Bound] private RawImage? captureImage;
    [Bound] private SceneObject[] normalObjs = [];
    [Bound] private SceneObject[] birthdayObjs = [];
    [Bound] private SceneObject? hantRewardRoot;
    [Bound] private SceneObject? rankingRewardRoot;
    [Bound] private RankingUI? rankingUI;
    [Bound] private SceneObject? boxGachaRoot;
    [Bound] private BoxGacha.BoxGachaUI? boxGachaUI;
    [Bound] private SceneObject? hantBottom;
    [Bound] private SceneObject? rankingBottomBar;
    [Bound] private SceneObject? boxGachaBottom;
    [Bound] private TextButton? buttonClose;
    [Bound] private PushButton? buttonAllReceipt;
    [Bound] private Label? textAllReceipt;
    [Bound] private SceneObject[] allReceiptDisabledObjs = [];
    [Bound] private Label? textTabTitle;
    [Bound] private Label? textPointTitle;
    [Bound] private Label? textPoint;
    [Bound] private Label? textTotalTitle;
    [Bound] private Label? textTotal;
    [Bound] private SceneObject? goTotalRoot;
    [Bound] private Label? textRankTitle;
    [Bound] private Label? textRank;
    [Bound] private SceneObject? goRankRoot;
    [Bound] private Label? textAttention;
    /// <summary>
    /// The position in this array is cast to TabType, so the toggles must be bound in the enum's
    /// order.
    /// </summary>
    [Bound] private TabToggle[] tabToggles = [];
    [Bound] private ScrollView? hantScroll;
    [Bound] private ScrollView? rankingRewardScroll;
    [Bound] private RawImage[] hantItemIcons = [];
    [Bound] private PageView? pageView;

    /// <summary>Where a received reward is said, at the foot beside receive-all; the page arrows take that room when the rewards loop.</summary>
    [Bound] private SceneObject? hantToastSpot;
    [Bound] private Label? textRankingUpdateTime;
    [Bound] private SceneObject[] boxGachaOnlyObjs = [];
    [Bound] private SceneObject[] normalTitleObjs = [];
    [Bound] private SceneObject? multiBoxGachaTabRoot;
    [Bound] private TextButton? buttonGoBoxGacha;
    [Bound] private EventBadge? goBoxGachaBadge;
    [Bound] private TabToggle[] boxSelectToggles = [];
    [Bound] private SceneObject? hantRewardRowTemplate;
    [Bound] private SceneObject? rankingRewardRowTemplate;
    [Bound] private SceneObject? rankingRewardRowLargeTemplate;

    private EventDataManager.EventData? eventData;
    /// <summary>
    /// Set at the start of a tab build, not at its end, so a repeated request for the same tab is
    /// dropped even while the first is still running.
    /// </summary>
    private TabType nowActiveTabType = TabType.None;
    private int nowActiveHantRewardPageNo = 1;

    /// <summary>The event whose rewards stand, the page of hunt rewards whose rows were made last, and what holds them: for the checks.</summary>
    public int HuntEventId => eventData?.EventId ?? 0;

    public int HuntPageShown { get; private set; }

    public Transform? HuntRows => hantScroll?.Content;

    /// <summary>The rows of the ranking's rewards, one for each range of ranks in the event's order.</summary>
    public IReadOnlyList<RankingRewardInfoUI> RankingRows => rankingRewardInfoUIs;
    private readonly List<HantRewardInfoUI> hantRewardInfoUIs = [];
    private readonly List<RankingRewardInfoUI> rankingRewardInfoUIs = [];
    /// <summary>
    /// Dialogs that are shown, hidden and destroyed together with this modal.
    /// </summary>
    private readonly List<SceneObject> modalObjs = [];
    private BoxGachaDataManager.BoxGachaData? boxGachaData;
    /// <summary>
    /// Stays 0 until FillBoxSelectors finds the event's current box or the player picks one.
    /// </summary>
    private int currentBoxGachaId;
    /// <summary>
    /// Set when the player leaves for the box gacha under an open event top modal; the next
    /// SetModalActive call then destroys this modal instead of showing it.
    /// </summary>
    private bool bChangeScene;
    /// <summary>
    /// The selectors are filled once, so coming back to the tab keeps the box the player chose.
    /// </summary>
    private bool bInitBoxGachaTab;
    private bool isFromQuestMap;
    private bool isRerareVeruv;
    private bool isRevivalNotOpen;
    /// <summary>
    /// Null until a texture is given or its load ends; the ranking tab receives whatever stands
    /// here when it is built.
    /// </summary>
    private Texture? hantIconTex;
    private Action? toHomeEvent;
    private Action? badgeEvent;
    private Action? closeEvent;
    /// <summary>
    /// Null until Initialize reaches its last step, which OnEnable reads as "still opening".
    /// Stopping the routine does not clear the field.
    /// </summary>
    private Routine? watcher;
    /// <summary>
    /// Set by the first OnClose and not reset, so further presses during the closing animation do
    /// nothing.
    /// </summary>
    private bool isClosing;

    /// <summary>
    /// The numbers are indexes into tabToggles and into the arrays in SetUpTabs and SetTexts;
    /// adding or moving a value means changing all of them together.
    /// </summary>
    public enum TabType
    {
        HantReward = 0,
        RankingReward = 1,
        Ranking = 2,
        BoxGacha = 3,
        None = 4,
    }

    public Action<int>? myRankUpdateEvent { get; set; }

    public Canvas? Canvas => canvas;

    /// <summary>
    /// Decides whether a rank is printed. With 0 held points and a hunt.point of 300, a box gacha
    /// event counts as joined and another event does not; without a hunt block the second test is
    /// false.
    /// </summary>
    private bool IsJoined => eventData is { } data && (data.NowHantPoint > 0 || (data.IsBoxGacha && data.Data.hunt?.point > 0));

    /// <summary>
    /// Must run as a routine, since it waits for the first tab and the animation. A null event
    /// destroys the modal and still invokes closeEvent, so the caller gets its callback either way.
    /// </summary>
    public IEnumerator Initialize(
        EventDataManager.EventData? eventData, TabType tabType, Action? toHomeEvent, Action? badgeEvent, Action? closeEvent, Texture? hantIconTex,
        bool isFromQuestMap, bool isRerareVeruv, bool isRevival)
    {
        if (eventData is null)
        {
            Destroy(SceneObject);
            closeEvent?.Invoke();
            yield break;
        }

        EventTopModalSetting.SetActiveLauncher(false);
        (this.eventData, this.toHomeEvent, this.badgeEvent, this.closeEvent) = (eventData, toHomeEvent, badgeEvent, closeEvent);
        (this.isFromQuestMap, this.isRerareVeruv) = (isFromQuestMap, isRerareVeruv);
        // Needs this.eventData already assigned, because without a given texture it looks up the
        // item through the event.
        SetHuntItemIcon(hantIconTex);
        // Kept invisible until the first tab is built, so half-filled rows do not show.
        canvasGroup?.Alpha = 0;
        nowActiveTabType = TabType.None;
        isRevivalNotOpen = isRerareVeruv && !isRevival;
        if (eventData.IsBoxGacha)
        {
            // SetUpTabs hides the hunt tab for box gacha events, so a request for it is turned
            // into the box gacha tab.
            tabType = tabType == TabType.HantReward ? TabType.BoxGacha : tabType;
            boxGachaData = BoxGachaDataManager.Get(eventData.EventId);
            ApplyBoxGachaSettings(isRevival);
        }
        else
        {
            SetActive(buttonGoBoxGacha, false);
        }

        rankingUI?.Init(eventData, textRankingUpdateTime);
        if (rankingUI != null)
        {
            rankingUI.myRankUpdateEvent = UpdateMyRank;
            rankingUI.OnClickIcon = OpenHowToGet;
        }

        foreach (var (index, toggle) in tabToggles.Index())
        {
            toggle.SetOn(index == (int)tabType, true);
        }

        SetUpTabs();
        // Must precede SetTexts, as the title of a looping event prints this page number.
        nowActiveHantRewardPageNo = eventData.NowPageNo;
        SetPageView();
        SetTexts(tabType);
        SetButtonListener(buttonAllReceipt, AllHantRewardReceipt);
        SetInteractableAllReceiptButton();
        SetTabsInteractable(tabType);
        SetBirthdayLook();

        SetActive(pageView, eventData.IsLoop);
        SetActive(hantToastSpot, !eventData.IsLoop);
        SetActive(goRankRoot, eventData.IsExistRanking && !isRerareVeruv);
        SetActive(goTotalRoot, eventData.IsBoxGacha);
        // Has to come after SetUpTabs, which would otherwise show the two ranking tabs again when
        // the event has ranking data.
        if (isRerareVeruv || eventData.Data.status is RevivalRelease or RevivalClose)
        {
            SetActive(tabToggles.ElementAtOrDefault((int)TabType.RankingReward), false);
            SetActive(tabToggles.ElementAtOrDefault((int)TabType.Ranking), false);
        }

        // nowActiveTabType was reset to None above, so the early return does not swallow this
        // first build.
        yield return CreateScrollViewContents(tabType, NoPage);
        if (captureImage != null)
        {
            SetActive(captureImage, true);
            // The quest map's canvas group is switched off behind the capture image; CloseModal
            // switches it back on.
            if (isFromQuestMap)
            {
                QuestSystem.SetActiveCanvasGroup(false);
            }
        }

        canvasGroup?.Alpha = 1;
        if (anmInOut != null)
        {
            yield return anmInOut.In();
        }

        canvasGroup?.Alpha = 1;
        // The back action, close button and background are wired only after the animation, so none
        // of them can start CloseModal while the modal is still coming in.
        BackButtonManager.SetBackAction(OnClose);
        buttonClose?.Init(LocalizeManager.Get("EVENT_MODAL_CLOSE_BUTTON"), OnClose, true);
        SetButtonListener(buttonBg, OnClose, true);
        if (pageView != null)
        {
            (pageView.OnLeft, pageView.OnRight) = (() => MovePage(-1), () => MovePage(1));
        }

        ResumeUpdateEventRewardEndDateTime();
    }

    /// <summary>
    /// Shows or hides the dialogs that belong to this modal and, on showing, refreshes the numbers
    /// that may have changed meanwhile. After a move to the box gacha it tears the modal down
    /// instead.
    /// </summary>
    public void SetModalActive(bool flag)
    {
        if (bChangeScene)
        {
            Destroy(SceneObject);
            closeEvent?.Invoke();
            return;
        }

        // Dialogs may have been destroyed since they were listed, so those are dropped before the
        // rest are touched.
        modalObjs.RemoveAll(dialog => dialog == null);
        modalObjs.ForEach(dialog => SetActive(dialog, flag));
        if (flag && eventData is not null)
        {
            goBoxGachaBadge?.SetNum(boxGachaData?.GetExecutableCount() ?? 0);
            // Held points stand in textTotal for box gacha events and in textPoint for others, the
            // same swap SetTexts makes.
            SetText(eventData.IsBoxGacha ? textTotal : textPoint, eventData.NowHantPoint.ToString("#,0"));
        }
    }

    /// <summary>
    /// Nothing is needed on another tab, because switching to the box gacha tab builds it afresh.
    /// </summary>
    public void UpdateViewForBoxGacha()
    {
        if (nowActiveTabType == TabType.BoxGacha)
        {
            BuildBoxGachaTab();
        }
    }

    public void PauseUpdateEventRewardEndDateTime() => StopRoutine(watcher);

    public void ResumeUpdateEventRewardEndDateTime()
    {
        // Stopping the old routine first keeps repeated calls from leaving two watchers, each of
        // which would open its own dialog.
        StopRoutine(watcher);
        watcher = StartRoutine(CheckCanBrowse());
    }

    /// <summary>
    /// Receive-all is enabled only with at least one reward to take; a missing event counts as 0,
    /// and a re-run that has not opened stays disabled whatever the count.
    /// </summary>
    public void SetInteractableAllReceiptButton() =>
        SetInteractableAllReceiptButton(!isRevivalNotOpen && (eventData?.AllCanGetHantRewardNum ?? 0) > 0);

    public void SetInteractableAllReceiptButton(bool flag)
    {
        SetButtonInteractable(buttonAllReceipt, flag);
        Array.ForEach(allReceiptDisabledObjs, item => SetActive(item, !flag));
    }

    /// <summary>
    /// A rank of 1234 is printed as "1,234"; 0, a negative rank or a player who has not joined
    /// gives "-". The callback gets the raw number in each case.
    /// </summary>
    public void UpdateMyRank(int rank)
    {
        SetText(textRank, rank > 0 && IsJoined ? rank.ToString("#,0") : "-");
        myRankUpdateEvent?.Invoke(rank);
    }

    protected override void OnCreate()
    {
        SceneManager.RegisterCanvas(canvas);
        foreach (var (index, toggle) in tabToggles.Index())
        {
            // The toggle's own sound is muted because OnTab plays the select sound itself.
            toggle.IsMuteSe = true;
            var tab = (TabType)index;
            toggle.OnToggleChange = isOn => OnTab(tab, isOn);
        }
    }

    protected override void OnEnable()
    {
        // True only while the modal is opening, when no back action is registered yet.
        if (!isClosing && watcher is null)
        {
            BackButtonManager.BackStop = true;
        }
    }

    protected override void OnDisable() => BackButtonManager.DelBackAction(OnClose);

    protected override void OnDestroy()
    {
        StopRoutine(watcher);
        // The listed dialogs are separate objects, so they are destroyed here explicitly to keep
        // them from outliving the modal.
        modalObjs.ForEach(dialog => Destroy(dialog));
        modalObjs.Clear();
        BackButtonManager.DelItemBackAction(OnClose);
        base.OnDestroy();
    }

    private void OnTab(TabType tab, bool isOn)
    {
        // A switch raises this for the tab going off as well; only the one going on may rebuild
        // the contents.
        if (!isOn)
        {
            return;
        }

        SePlayer.PlaySE(SeId.Select);
        SetTabTitle(tab);
        SetAttention(tab);
        SetTabsInteractable(tab);
        StartRoutine(CreateScrollViewContents(tab, NoPage));
    }

    private void SetTabsInteractable(TabType active)
    {
        foreach (var (index, toggle) in tabToggles.Index())
        {
            // The standing tab cannot be pressed, so the player can neither switch it off nor
            // select it again.
            toggle.IsInteractable = index != (int)active;
        }
    }

    /// <summary>A tab shows only when it has something in it.</summary>
    private void SetUpTabs()
    {
        var data = eventData!;
        // Entries follow TabType's order. A box gacha event with hunt rewards still gets false in
        // the first place and true in the last; toggles past the fourth get false and stay hidden.
        bool[] shown =
        [
            data.Data.hunt?.reward is { Length: > 0 } && data.IsHunt && !data.IsBoxGacha,
            data.Data.ranking?.reward is { Length: > 0 },
            data.IsExistRanking,
            data.IsBoxGacha,
        ];
        foreach (var (index, toggle) in tabToggles.Index())
        {
            SetActive(toggle, shown.ElementAtOrDefault(index));
        }
    }

    private void SetTexts(TabType tab)
    {
        SetTabTitle(tab);
        string[] names =
        [
            "REWARD_CONFIRM_MODAL_HANT_REWARD_TAB_TEXT", "REWARD_CONFIRM_MODAL_RANKING_REWARD_TAB_TEXT", "REWARD_CONFIRM_MODAL_RANKING_TAB_TEXT",
            "REWARD_CONFIRM_MODAL_BOXGACHA_TAB_TEXT",
        ];
        foreach (var (toggle, key) in tabToggles.Zip(names))
        {
            toggle.SetTabName(LocalizeManager.Get(key));
        }

        SetAttention(tab);
        SetText(textAllReceipt, LocalizeManager.Get("REWARD_CONFIRM_MODAL_ALL_RECEIPT_BUTTON_TEXT"));
        SetText(textRankTitle, LocalizeManager.Get("REWARD_CONFIRM_MODAL_NOW_RANK_TITLE"));
        var data = eventData!;
        var (pointTitle, totalTitle) = ("REWARD_CONFIRM_MODAL_NOW_HANT_POINT_TITLE", "REWARD_CONFIRM_MODAL_NOW_HANT_POINT_TOTAL_TITLE");
        // Box gacha events swap the two labels, titles and values alike. With 1,200 held and a
        // hunt.point of 5,000, textPoint reads 1,200 for an ordinary event but 5,000 for a box
        // gacha one, with 1,200 in textTotal.
        if (data.IsBoxGacha)
        {
            (pointTitle, totalTitle) = (totalTitle, pointTitle);
        }

        SetText(textPointTitle, LocalizeManager.Get(pointTitle));
        SetText(textTotalTitle, LocalizeManager.Get(totalTitle));
        // These dashes remain when the event has no hunt block, since the method returns before
        // writing numbers.
        SetText(textPoint, "-");
        SetText(textTotal, "-");
        if (data.Data.hunt is not { } hunt)
        {
            return;
        }

        var (held, total) = (data.NowHantPoint.ToString("#,0"), hunt.point.ToString("#,0"));
        SetText(textPoint, data.IsBoxGacha ? total : held);
        SetText(textTotal, data.IsBoxGacha ? held : total);
        SetText(textRank, data.NowRank > 0 && IsJoined ? data.NowRank.ToString("#,0") : "-");
    }

    /// <summary>
    /// Looping events put the current page number in the hunt title, so it must be called again
    /// when the page changes. An unlisted tab keeps the present text.
    /// </summary>
    private void SetTabTitle(TabType tab) => SetText(textTabTitle, tab switch
    {
        TabType.HantReward when eventData?.IsLoop == true => DialogText.Format("REWARD_CONFIRM_MODAL_HANT_REWARD_TITLE", nowActiveHantRewardPageNo),
        TabType.HantReward => LocalizeManager.Get("REWARD_CONFIRM_MODAL_HANT_REWARD_TITLE1"),
        TabType.RankingReward => LocalizeManager.Get("REWARD_CONFIRM_MODAL_RANKING_REWARD_TITLE"),
        TabType.Ranking => LocalizeManager.Get("RANKING_MODAL_TITLE"),
        TabType.BoxGacha => LocalizeManager.Get("REWARD_CONFIRM_MODAL_BOXGACHA_TITLE"),
        _ => textTabTitle?.Text,
    });

    /// <summary>
    /// The ranking tab has no text of its own and leaves the old one in place;
    /// CreateScrollViewContents hides the label there.
    /// </summary>
    private void SetAttention(TabType tab)
    {
        var key = tab switch
        {
            TabType.HantReward => "REWARD_CONFIRM_MODAL_HANT_REWARD_ATTENTION_TEXT",
            TabType.RankingReward => "REWARD_CONFIRM_MODAL_RANKING_REWARD_ATTENTION_TEXT",
            TabType.BoxGacha => "REWARD_CONFIRM_MODAL_BOXGACHA_ATTENTION_TEXT",
            _ => null,
        };
        if (key is not null)
        {
            SetText(textAttention, LocalizeManager.Get(key));
        }
    }

    private void SetBirthdayLook()
    {
        var isBirthday = eventData?.MasterData?.type == BirthdayEventType;
        Array.ForEach(birthdayObjs, item => SetActive(item, isBirthday));
        Array.ForEach(normalObjs, item => SetActive(item, !isBirthday));
    }

    private void SetHuntItemIcon(Texture? given)
    {
        if (given != null)
        {
            hantIconTex = given;
            Array.ForEach(hantItemIcons, icon => SetTexture(icon, given));
            return;
        }

        if (ItemDataManager.Get(eventData!.HantItemId)?.MasterData is not { } item)
        {
            return;
        }

        // Icons are hidden until the load succeeds, so a load that yields no texture leaves them
        // hidden.
        Array.ForEach(hantItemIcons, icon => SetActive(icon, false));
        GeneralImageManager.Load(item.ItemIconPath, texture =>
        {
            // The load can end after the modal was destroyed, and its icons must not be touched
            // then.
            if (this != null && texture != null)
            {
                hantIconTex = texture;
                Array.ForEach(hantItemIcons, icon =>
                {
                    SetTexture(icon, texture);
                    SetActive(icon, true);
                });
            }
        });
    }

    /// <summary>
    /// Switches the modal to one tab: first the roots and bottom bars, then the rows. huntPageNo
    /// matters only to the hunt tab and to the early return.
    /// </summary>
    private IEnumerator CreateScrollViewContents(TabType tabType, int huntPageNo)
    {
        if (tabType == nowActiveTabType && huntPageNo == NoPage)
        {
            yield break;
        }

        nowActiveTabType = tabType;
        // Restores the ordinary title first; only the box gacha branch below replaces it, so
        // leaving that tab brings the title back.
        Array.ForEach(normalTitleObjs, item => SetActive(item, true));
        SetActive(multiBoxGachaTabRoot, false);
        SetActive(hantRewardRoot, tabType == TabType.HantReward);
        SetActive(rankingRewardRoot, tabType == TabType.RankingReward);
        SetActive(rankingUI, tabType == TabType.Ranking);
        SetActive(rankingBottomBar, tabType == TabType.Ranking);
        SetActive(textRankingUpdateTime, tabType == TabType.Ranking);
        SetActive(hantBottom, tabType == TabType.HantReward);
        SetActive(textAttention, tabType != TabType.Ranking);
        var isBoxGacha = tabType == TabType.BoxGacha;
        SetActive(boxGachaRoot, isBoxGacha);
        SetActive(boxGachaBottom, isBoxGacha);
        Array.ForEach(boxGachaOnlyObjs, item => SetActive(item, isBoxGacha));
        if (isBoxGacha && boxGachaData?.Data.list is { } boxes)
        {
            // One box keeps the ordinary title, while two or more replace it with the row of
            // selectors.
            var isMulti = boxes.Length >= 2;
            Array.ForEach(normalTitleObjs, item => SetActive(item, !isMulti));
            SetActive(multiBoxGachaTabRoot, isMulti);
            if (!bInitBoxGachaTab)
            {
                FillBoxSelectors(boxes);
            }
        }

        switch (tabType)
        {
            case TabType.HantReward:
                yield return CreateHantRewardPage(huntPageNo);
                break;
            case TabType.RankingReward:
                CreateRankingRewardList();
                break;
            case TabType.Ranking when rankingUI != null:
                yield return rankingUI.CreateContents(hantIconTex);
                break;
            case TabType.BoxGacha:
                yield return null;
                BuildBoxGachaTab();
                break;
        }
    }

    /// <summary>
    /// Shared by the tab switch, the box selectors and UpdateViewForBoxGacha, so all three show the
    /// box held in currentBoxGachaId.
    /// </summary>
    private void BuildBoxGachaTab() => boxGachaUI?.CreateContents(boxGachaData, currentBoxGachaId, canvas?.SortingOrder ?? 0);

    private void FillBoxSelectors(Network.Response.BoxGacha.List[] boxes)
    {
        bInitBoxGachaTab = true;
        // With 3 boxes and 5 toggles, toggles 0 to 2 are filled and 3 and 4 hidden; boxes beyond
        // the number of toggles get no selector.
        var count = Math.Min(boxes.Length, boxSelectToggles.Length);
        for (var i = 0; i < boxSelectToggles.Length; i++)
        {
            var toggle = boxSelectToggles[i];
            if (i >= count)
            {
                SetActive(toggle, false);
                continue;
            }

            var box = boxes[i];
            // Muted while the initial states are set; the sound is turned back on for all
            // selectors after the loop.
            toggle.IsMuteSe = true;
            toggle.SetTabName(LocalizeManager.Get($"BOXGACHA_TYPE_{i}"));
            SetActive(toggle, true);
            // With a current id of 0 no selector is set here and currentBoxGachaId is left as it
            // was.
            if (boxGachaData!.Data.box_gacha_id != 0)
            {
                var isCurrent = box.box_gacha_id == boxGachaData.Data.box_gacha_id;
                toggle.SetOn(isCurrent, true);
                if (isCurrent)
                {
                    currentBoxGachaId = box.box_gacha_id;
                }
            }

            toggle.IsInteractable = !toggle.IsOn;
            // The handler captures this pass's own toggle and box, both declared inside the loop,
            // so each selector picks its own box.
            toggle.OnToggleChange = isOn =>
            {
                toggle.IsInteractable = !isOn;
                if (isOn)
                {
                    currentBoxGachaId = box.box_gacha_id;
                    BuildBoxGachaTab();
                }
            };
        }

        Array.ForEach(boxSelectToggles, toggle => toggle.IsMuteSe = false);
    }

    private void ApplyBoxGachaSettings(bool isRevival)
    {
        SetActive(tabToggles.ElementAtOrDefault((int)TabType.BoxGacha), true);
        // Outside a re-run, the button to the box gacha is offered only while the event's status
        // is Release; the contents tab remains either way.
        if (!isRevival && eventData!.EventStatus != EventStatus.Release)
        {
            SetActive(buttonGoBoxGacha, false);
            return;
        }

        SetActive(buttonGoBoxGacha, true);
        buttonGoBoxGacha?.Init(LocalizeManager.Get("REWARD_CONFIRM_MODAL_BOXGACHA_GO_BUTTON"), GoBoxGacha);
        goBoxGachaBadge?.SetNum(boxGachaData?.GetExecutableCount() ?? 0);
    }

    private void GoBoxGacha()
    {
        if (SceneManager.CurrentSceneId == SceneId.SceneQuest)
        {
            SceneBoxGacha.BoxGachaHeader.IsReturnTextChange = true;
        }

        SceneBoxGacha.SceneBoxGacha.PlayBoxGachaScene(eventData?.EventId ?? 0, boxGachaData?.Data.box_gacha_id ?? 0);
        // Without the event top modal this one closes itself. With it, the modal stays and
        // bChangeScene leaves the teardown to the next SetModalActive call.
        if (!EventTopModalSetting.IsOpenEventTopModal)
        {
            OnClose();
        }
        else
        {
            bChangeScene = true;
        }
    }

    private void OpenHowToGet(int collectionId)
    {
        var access = ResponseCache.RankingGetList?.target_access;
        SceneManager.StartRoutineAcrossScenes(ModalManager.OpenHowToGetReward(collectionId, access, SceneObject.Transform.Parent,
            sortingOrder: canvas?.SortingOrder ?? 0, onMoveScene: () =>
            {
                // The list is replaced, not destroyed: from here on SetModalActive and OnDestroy
                // act on the dialogs that ModalManager has open at the move.
                modalObjs.Clear();
                modalObjs.AddRange(ModalManager.ObjectList);
            }));
    }

    /// <summary>Runs only for a hunt with a hunt block, and never in the re-run app: once the reward time is over, it sends the player home.</summary>
    private IEnumerator CheckCanBrowse()
    {
        if (isRerareVeruv || eventData is not { IsHunt: true, Data.hunt: { } hunt })
        {
            yield break;
        }

        // Checked once a frame. The exact end moment already counts as over, since a difference of
        // 0 ends the loop.
        while ((hunt.RewardEnd - GameTimer.Now).TotalSeconds > 0)
        {
            yield return null;
        }

        // Declared before the call because the button's handler captures it; the handler reads it
        // on the press, when it has been assigned.
        ModalCommon? dialog = null;
        dialog = ModalManager.Open1Button(
            Size.S, "", LocalizeManager.Get("REWARD_CONFIRM_MODAL_CAN_BROWSE_TERM_EXCESS_TEXT"),
            LocalizeManager.Get("REWARD_CONFIRM_MODAL_CAN_BROWSE_TERM_EXCESS_OKBUTTON_TEXT"),
            () => SceneManager.StartRoutineAcrossScenes(LeaveForHome(dialog)), bOneShot: true);
        // LeaveForHome finishes and destroys the dialog itself, so the dialog must not also finish
        // on its own.
        dialog?.IsAutoFinish = false;
    }

    /// <summary>
    /// Started across scenes rather than on this modal, because it goes on while the player is
    /// being taken home. The dialog is closed before the move begins.
    /// </summary>
    private IEnumerator LeaveForHome(ModalCommon? dialog)
    {
        if (dialog != null)
        {
            yield return dialog.Finish();
            Destroy(dialog.SceneObject);
        }

        yield return EventTopModalUI.ToHome(toHomeEvent);
    }

    private void OnClose()
    {
        if (!isClosing)
        {
            isClosing = true;
            StartRoutine(CloseModal());
        }
    }

    private IEnumerator CloseModal()
    {
        LoadingManager.BlockTouch();
        SePlayer.PlaySE(SeId.Cancel);
        // Otherwise the reward time could run out during the closing animation and open the expiry
        // dialog over a modal that is going away.
        StopRoutine(watcher);
        BackButtonManager.DelItemBackAction(OnClose);
        if (captureImage != null)
        {
            if (isFromQuestMap)
            {
                // The map is made visible before the capture image covering it is taken away.
                QuestSystem.SetActiveCanvasGroup(true);
            }

            SetActive(captureImage, false);
        }

        if (anmInOut != null)
        {
            yield return anmInOut.Out();
        }

        var close = closeEvent;
        Destroy(SceneObject);
        EventTopModalSetting.SetActiveLauncher(true);
        // Called last, once the modal has been told to go and the launcher is active again, so the
        // callback can build on that state.
        close?.Invoke();
    }
}
