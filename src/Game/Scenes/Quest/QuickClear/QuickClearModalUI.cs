/*
 * Runs the dialog that clears a part without playing it, showing its stars, drops and AP cost.
 * Initialize fills it once and works out whether the part counts its battles, which decides the
 * size of the several-times button and the checks before a clear. The single button goes through
 * CheckBattleCountAndAP, which may offer more plays or AP first, while the several-times button
 * goes straight to QuickClear with the count worked out by SetClearButtonInfo. QuickClear sends
 * the request, updates the local records and opens the result, whose closing refreshes the dialog
 * through OnResultClosed. isNowQuickClear and the tap block keep a second clear from starting
 * meanwhile.
 */
using EngineUtil;
using EngineUtil.Scene;
using MIRLAK.Common;
using MIRLAK.Common.Header;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.SceneQuest.Coma;
using MIRLAK.Shop;
using MIRLAK.Util.Sound;
using Analytics = MIRLAK.Util.Ad.Event.Manager;
using PartRecord = MIRLAK.Network.Response.Quest.List.Chapter.Mode.Part;

namespace MIRLAK.SceneQuest.UI;

/// <summary>Clears a part that was won well, once or several times, from the map: its stars, drops and cost, and what it asks first.</summary>
public sealed class QuickClearModalUI : UIBase
{
    /// <summary>
    /// The ceiling of a several-times clear where battles are not counted. It also serves as the AP
    /// share of a part that costs no AP, in both cases.
    /// </summary>
    public const int MostClearsAtOnce = 5;

    private const string StarPrefix = "Star0";
    /// <summary>
    /// Sent to the server in place of the challenge limit when the dialog has no challenge block.
    /// </summary>
    private const int NoChallengeBlock = -99;
    private const float AfterResetSeconds = 0.3f;
    private const int NormalDrop = 1;
    private const int SpecialDrop = 2;

    [Bound] private SceneObject blockTap = null!;
    [Bound] private PushButton backGroundButton = null!;
    [Bound] private PushButton closeButton = null!;
    [Bound] private Label closeButtonText = null!;
    [Bound] private Label stageName = null!;
    [Bound] private Transform missionClearInfo = null!;
    [Bound] private Label dropItemText = null!;
    [Bound] private Transform? dropItemParent;
    [Bound] private DropItemUI? dropItemOrigin;
    [Bound] private Label requireAPTitle = null!;
    [Bound] private Label requireAPText = null!;
    [Bound] private PushButton startButton_Once = null!;
    [Bound] private Label startButtonText_Once = null!;
    [Bound] private SceneObject multipleClear = null!;
    [Bound] private PushButton startButton_Multiple = null!;
    [Bound] private Label startButtonText_Multiple = null!;
    [Bound] private ShopSupplyApController? supplyApController;
    [Bound] private SecretMapChallengeUI? challenge;
    [Bound] private PushButton battlePrepareButton = null!;
    [Bound] private Label battlePrepareButtonText = null!;
    [Bound] private QuickClearResultModalSetting quickClearResultModalSetting = null!;
    [Bound] private HeaderCommon? headerCommon;
    [Bound] private AP? ap;
    [Bound] private AdModalButtonControlUI? adModalButtonUI;

    private readonly Dictionary<int, BattleResultStarUI> missionClearList = [];
    private readonly List<DropItemUI> normalDropItemList = [];
    private readonly List<DropItemUI> specialDropItemList = [];
    private EventDataManager.EventData? eventData;
    private Action? closeEvent;
    /// <summary>
    /// Called instead of closeEvent when the player goes on to the battle preparation.
    /// </summary>
    private Action? closeEvent_NotAction;
    private int partID;
    private int enableClearExecuteMaxNum;
    private int requireAP;
    private bool isRequireCheckPlayCount;
    /// <summary>
    /// Set by either start button and cleared on every way out of the routines they start, so
    /// further presses in between are ignored. A new exit there must clear it too, or both buttons
    /// stay dead.
    /// </summary>
    private bool isNowQuickClear;

    /// <summary>
    /// Looked up at each use and null when the part has no clear record, which is why the routines
    /// test it again after a wait.
    /// </summary>
    private PartRecord? ClearRow => QuestClearDataManager.GetNowModeClearInfo(partID);

    private int MaxChallengeNum => challenge?.MaxChallengeNum ?? 0;

    /// <summary>
    /// The limit less the battles played, plus those given back: a limit of 3 with 3 played and 1
    /// added leaves 1. Without a record it is 0.
    /// </summary>
    private int Remaining => ClearRow is { } row ? MaxChallengeNum - row.play_count + row.add_play_count : 0;

    /// <summary>The part counts its battles on any map of an event, and on the secret map of the main quest.</summary>
    public static bool CountsBattles(string questCode, MasterQuest.MapType mapType, int? limitCount) =>
        limitCount > 0 && (questCode != SceneQuest.MainQuestCode || mapType == MasterQuest.MapType.SECRET);

    /// <summary>The count that the several-times button sends, or 0 when it is not offered.</summary>
    public static int MultipleCount(int haveAP, int requireAP, int? maxChallengeNum, int? remaining)
    {
        // Fewer than two clears are not worth a second button: at a cost of 10, 19 AP gives 0 and
        // 20 goes on. A null remaining compares as false, so parts that do not count battles are
        // judged on AP alone.
        if (haveAP < 2 * requireAP || remaining < 2)
        {
            return 0;
        }

        // A part without a cost would divide by zero, so it takes the ceiling instead.
        var byAp = requireAP > 0 ? haveAP / requireAP : MostClearsAtOnce;
        // With 50 AP at a cost of 10, a limit of 3 and 2 left, the result is the smallest of 5, 3
        // and 2, so 2. Without a limit, 80 AP would allow 8 and is cut to 5.
        return maxChallengeNum is { } max ? Math.Min(byAp, Math.Min(max, remaining ?? max)) : Math.Max(0, Math.Min(byAp, MostClearsAtOnce));
    }

    /// <summary>
    /// The order of the steps matters. The event data must be there before the drop icons, which
    /// are given it, and the cost and the challenge setup must come before the ad button and
    /// SetClearButtonInfo, which read them.
    /// </summary>
    public void Initialize(int partID, Action closeEvent, Action closeEvent_NotAction)
    {
        (this.partID, this.closeEvent, this.closeEvent_NotAction, isNowQuickClear) = (partID, closeEvent, closeEvent_NotAction, false);
        InitializeHeader();
        // A new day since the last play clears the record's play count before anything below reads
        // how many battles remain.
        if (ClearRow is { } row && SceneQuest.Option.IsNextDayFromDate(SceneQuest.Option.partPlayStartTime))
        {
            row.ResetPlayCount();
        }

        eventData = EventDataManager.GetByQuestCode(ComaDataManager.QuestCode);
        // The drops come from the cached battle info and not from partID, so that response has to
        // belong to this part when the dialog opens.
        SetBattleDropItemInfo(ResponseCache.QuestGetBattleInfo?.battle_stage);
        // A part without stage data counts as costing 0 AP.
        requireAP = BattleStageDataManager.Get(partID)?.cost_ap ?? 0;
        stageName.Text = QuestSystem.GetPartMasterData(partID)?.part_name ?? "";
        SetBattleMissionClearInfo();
        InitializeChallenge();
        adModalButtonUI?.Initialize(
            AdModalButtonControlUI.AdRequireType.BattleCount, null, OnAdForBattleCount, partID, MaxChallengeNum, null, false, isRequireCheckPlayCount);
        SetClearButtonInfo();

        battlePrepareButtonText.Text = LocalizeManager.Get("QUEST_QUICK_CLEAR_MODAL_BATTLE_PREPARE_BUTTON");
        SetButtonListener(battlePrepareButton, OnBattlePrepareButton);
        SetButtonListener(closeButton, closeEvent);
        SetButtonListener(backGroundButton, closeEvent);
        SetButtonListener(startButton_Once, OnOnceClearButton);
        SetButtonListener(startButton_Multiple, OnMultipleClearButton);
        dropItemText.Text = LocalizeManager.Get("QUEST_BATTLE_PREPARE_MODAL_REWARD_TITLE");
        closeButtonText.Text = LocalizeManager.Get("QUEST_ATTENTION_MODAL_CANCEL_BUTTON");
        BackButtonManager.SetBackAction(closeEvent);
    }

    /// <summary>
    /// Must run again whenever the AP, the plays left or the challenge state changes, because the
    /// count on the several-times button is also the count it sends. Without an AP record the
    /// buttons stay as they were.
    /// </summary>
    public void SetClearButtonInfo()
    {
        if (ItemDataManager.GetAp() is not { } apItem)
        {
            return;
        }

        var haveAP = apItem.Data.TotalCount;
        startButtonText_Once.Text = string.Format(LocalizeManager.Get("QUEST_QUICK_CLEAR_MODAL_START_BUTTON"), 1);
        // Uncounted parts pass no limit. Counted ones need both the challenge block and a clear
        // record, and otherwise get 0, which hides the several-times button.
        enableClearExecuteMaxNum = !isRequireCheckPlayCount
            ? MultipleCount(haveAP, requireAP, null, null)
            : challenge != null && ClearRow is not null ? MultipleCount(haveAP, requireAP, MaxChallengeNum, Remaining) : 0;
        SetActive(multipleClear, enableClearExecuteMaxNum > 0);
        if (enableClearExecuteMaxNum > 0)
        {
            startButtonText_Multiple.Text = string.Format(LocalizeManager.Get("QUEST_QUICK_CLEAR_MODAL_START_BUTTON"), enableClearExecuteMaxNum);
        }

        requireAPTitle.Text = LocalizeManager.Get("QUEST_BATTLE_PREPARE_MODAL_USED_AP_TITLE");
        requireAPText.Text = $"{requireAP:#,0}";
        SetButtonListener(startButton_Once, OnOnceClearButton);
        SetButtonListener(startButton_Multiple, OnMultipleClearButton);
    }

    /// <summary>Where the part's drops stand; none in a dialog made without them.</summary>
    public Transform? DropRow => dropItemParent;

    public void UpdateDropItemHaveCount() => normalDropItemList.Concat(specialDropItemList).ToList().ForEach(icon => icon.UpdateParam());

    public void SetInteractableAllDropItem(bool on) => normalDropItemList.Concat(specialDropItemList).ToList().ForEach(icon => icon.SetInteractable(on));

    public void SetActiveAdModalButtonUI()
    {
        if (isRequireCheckPlayCount)
        {
            adModalButtonUI?.SetActiveAllObj();
        }
    }

    /// <summary>
    /// Handed to the result dialog, so that the AP shown in this dialog's header follows a
    /// level-up.
    /// </summary>
    public void UpdateAPInfoByLevelUp()
    {
        var total = ItemDataManager.TotalCountByItemType(ItemType.Ap);
        ap?.SetHaveNum(total);
        ap?.SetupApGauge(total);
    }

    public void SetActiveBlockTap(bool active) => SetActive(blockTap, active);

    public void OnOnceClearButton()
    {
        if (isNowQuickClear)
        {
            return;
        }

        isNowQuickClear = true;
        QuestSoundSystem.PlaySE(SeId.Select);
        SetActiveBlockTap(true);
        StartRoutine(CheckBattleCountAndAP());
    }

    public void OnMultipleClearButton()
    {
        if (isNowQuickClear)
        {
            return;
        }

        isNowQuickClear = true;
        QuestSoundSystem.PlaySE(SeId.Select);
        SetActiveBlockTap(true);
        // Needs no check of AP or plays of its own: the button is shown only for a count that both
        // allow.
        StartRoutine(QuickClear(enableClearExecuteMaxNum));
    }

    public void OnBattlePrepareButton()
    {
        QuestSoundSystem.PlaySE(SeId.Select);
        SetActiveBlockTap(true);
        closeEvent_NotAction?.Invoke();
    }

    public void OnHomeButton()
    {
        QuestSoundSystem.PlaySE(SeId.Select);
        SceneQuest.Option.isBackHome = true;
    }

    /// <summary>
    /// Settles what stands in the way of a single clear, the battle count first and the AP second.
    /// With plays left and enough AP it clears; with plays left and too little AP it offers a
    /// supply; with no plays left it offers to reset them and may go round again. The AP is read
    /// once, before the loop.
    /// </summary>
    public IEnumerator CheckBattleCountAndAP()
    {
        var haveAP = ItemDataManager.GetAp()?.Data.TotalCount ?? 0;
        while (true)
        {
            if (isRequireCheckPlayCount && ClearRow is null)
            {
                isNowQuickClear = false;
                yield break;
            }

            if (!isRequireCheckPlayCount || Remaining >= 1)
            {
                if (haveAP >= requireAP)
                {
                    yield return QuickClear(1);
                }
                else if (supplyApController != null)
                {
                    yield return CreateSupplyApModal(haveAP);
                    isNowQuickClear = false;
                }
                else
                {
                    isNowQuickClear = false;
                }

                yield break;
            }

            if (challenge == null)
            {
                isNowQuickClear = false;
                yield break;
            }

            var isClosed = false;
            // A dialog that cannot be made gives no plays back.
            if (challenge.CreateResetBattleCountModal(() => isClosed = true) is not { } dialog)
            {
                isNowQuickClear = false;
                yield break;
            }

            yield return new WaitUntil(() => isClosed, dialog);
            // The equation holds when no plays remain, so the reset was declined: with a limit of
            // 3 and 3 played, 0 added equals 3 - 3. If plays were given back and the AP suffices,
            // the routine also ends, and the player presses start again. Only a lack of AP goes
            // round once more, to reach the supply dialog.
            if (ClearRow is not { } row || row.add_play_count == row.play_count - MaxChallengeNum || haveAP >= requireAP)
            {
                isNowQuickClear = false;
                yield break;
            }

            SetActiveBlockTap(true);
            yield return new WaitForSeconds(AfterResetSeconds);
            yield return null;
        }
    }

    /// <summary>
    /// Offers enough AP for the shortfall: a cost of 10 with 4 in hand passes 6 to the default
    /// count. It only refreshes the buttons afterwards; the clear itself needs another press.
    /// </summary>
    public IEnumerator CreateSupplyApModal(int haveAP)
    {
        if (supplyApController == null)
        {
            yield break;
        }

        yield return supplyApController.Supply(
            () =>
            {
                SetActiveBlockTap(false);
                SetClearButtonInfo();
                if (isRequireCheckPlayCount)
                {
                    challenge?.SetActiveDisabledPlusButtonObj();
                }

                SetActiveAdModalButtonUI();
            },
            ShopSupplyApController.CalcDefaultPayCount(requireAP - haveAP));
    }

    public IEnumerator QuickClear(int clearCount)
    {
        if (ClearRow is not { } row)
        {
            isNowQuickClear = false;
            yield break;
        }

        // Works out the counts as they will stand after the clear; the request carries them next
        // to the present ones.
        row.CalcPlayCount(clearCount, out var playCount, out var addPlayCount);
        // Read before the request, because the result dialog is given the user as they were before
        // the clear.
        var before = UserManager.GetCurrentUser();
        var isSuccess = false;
        yield return ApiManager.QuestQuickClear(
            partID, clearCount, null, challenge != null ? MaxChallengeNum : NoChallengeBlock, row.play_count, playCount, row.add_play_count, addPlayCount,
            result => isSuccess = result);

        // A refused clear counted nothing, so there is no result to show.
        if (!isSuccess)
        {
            (isNowQuickClear, EventSystemInstance.Enabled) = (false, true);
            SetActiveBlockTap(false);
            yield break;
        }

        // The local count moves only after the server has accepted the clear, so a refused one
        // leaves the plays left unchanged.
        QuestClearDataManager.UpdatePlayCount(partID, clearCount);
        EventTracking();
        QuestClearDataManager.UpdateLastPlayPartID(ComaDataManager.QuestCode, ComaDataManager.ChapterNum, (int)ComaDataManager.MapTypeInfo, partID);
        ComaDataManager.SetPosLocationMark(partID);
        // Started without waiting for it, so the flag below drops while the result is still open.
        // The tap block raised by the button stays up until OnResultClosed lowers it.
        StartRoutine(quickClearResultModalSetting.CreateQuickClearResultModal(clearCount, OnResultClosed, null, before, UpdateAPInfoByLevelUp, null));
        isNowQuickClear = false;
    }

    /// <summary>
    /// Undoes what Initialize set up outside the dialog: the back action, removed through the same
    /// stored delegate, and the map's header, which InitializeHeader had hidden.
    /// </summary>
    protected override void OnDisable()
    {
        BackButtonManager.DelBackAction(closeEvent);
        SetActive(QuestUI.Instance?.Header.HeaderCommon, true);
    }

    private void InitializeHeader()
    {
        if (headerCommon == null)
        {
            return;
        }

        // The dialog's own currencies take the place of the map's while it is open.
        SetActive(QuestUI.Instance?.Header.HeaderCommon, false);
        foreach (var type in new[] { CurrencyType.Billing, CurrencyType.Virtual, CurrencyType.AP })
        {
            headerCommon.SetCurrencyVisible(type, true);
            headerCommon.SetCurrencyButtonVisible(type, true);
        }

        // Bought currency changes different things: virtual currency refreshes the owned counts on
        // the drops, AP the start buttons and the ad button.
        headerCommon.OnVirtualSupplyFinished = UpdateDropItemHaveCount;
        headerCommon.OnApSupplyFinished = () =>
        {
            SetClearButtonInfo();
            adModalButtonUI?.SetActiveAllObj();
        };
        headerCommon.SetHomeButton(OnHomeButton);
    }

    private void SetBattleDropItemInfo(BattleStage? battleStage)
    {
        if (dropItemOrigin == null || dropItemParent == null || battleStage is null)
        {
            return;
        }

        foreach (var drop in battleStage.reward.list.Rows())
        {
            // A drop whose item is not found gets no icon, and the rest are still shown.
            if (ItemDataManager.Get(drop.item_id) is not { } item)
            {
                continue;
            }

            // Drops of a type other than normal or special get an icon too but join neither list,
            // so later refreshes and SetInteractableAllDropItem pass them by.
            var icon = Instantiate<DropItemUI>(dropItemOrigin.SceneObject, dropItemParent)!;
            SetActive(icon, true);
            icon.Initialize(item, eventData);
            (drop.type switch { SpecialDrop => specialDropItemList, NormalDrop => normalDropItemList, _ => null })?.Add(icon);
        }
    }

    private void SetBattleMissionClearInfo()
    {
        foreach (var star in GetComponentsInChildren<BattleResultStarUI>(missionClearInfo))
        {
            // The number in the object's name is the key: Star02 becomes 2. Objects whose name
            // leaves no number are skipped, so renaming them in the scene takes their star out of
            // use.
            if (int.TryParse(star.SceneObject.Name.Replace(StarPrefix, ""), out var key))
            {
                missionClearList[key] = star;
            }
        }

        // Switches all stars off first, then lights numbers 1 up to the record's count: 2 stars
        // light Star01 and Star02. Without a record none is lit.
        foreach (var star in missionClearList.Values)
        {
            star.SetStarOnOffChange(false);
        }

        for (var number = 1; ClearRow is { } row && number <= row.star; number++)
        {
            missionClearList.GetValueOrDefault(number)?.SetStarOnOffChange(true);
        }
    }

    private void InitializeChallenge()
    {
        var limit = MasterQuestDataManager.GetMode(partID)?.limit_count;
        // A missing or zero limit counts as no limit, so the challenge block is hidden and left
        // without setup.
        isRequireCheckPlayCount = CountsBattles(ComaDataManager.QuestCode, ComaDataManager.MapTypeInfo, limit);
        SetActive(challenge, isRequireCheckPlayCount);
        if (isRequireCheckPlayCount)
        {
            challenge?.Initialize(partID, limit ?? 0, () =>
            {
                SetClearButtonInfo();
                SetActiveAdModalButtonUI();
            }, () => SetActiveBlockTap(false), true, null);
        }
    }

    private void OnAdForBattleCount()
    {
        // The plays are given back before the buttons are worked out, since those read how many
        // remain.
        challenge?.RecovertHaveChallengeNum(true);
        SetClearButtonInfo();
    }

    private void OnResultClosed()
    {
        SetClearButtonInfo();
        UpdateDropItemHaveCount();
        QuestUI.Instance?.UpdateHantItemNum();
        if (isRequireCheckPlayCount)
        {
            challenge?.SetActiveDisabledPlusButtonObj();
        }

        SetActiveAdModalButtonUI();
        // Lowered last, so the player can press again only once the buttons show the new AP and
        // plays.
        SetActiveBlockTap(false);
    }

    private void EventTracking()
    {
        // Reports only where the event's own item leads the special drops shown here; outside an
        // event there is nothing to report.
        if (eventData is null || specialDropItemList.FirstOrDefault()?.Item?.ItemId != eventData.HantItemId)
        {
            return;
        }

        var results = ResponseCache.QuestQuickBattle?.battle_result?.list ?? [];
        // One report per request, however many clears it held: an item won in 3 of 5 clears is
        // reported once.
        if (results.Any(result => result.reward.Rows().Any(reward => reward.id == eventData.HantItemId)))
        {
            Analytics.Event_GetBoost(eventData.EventId);
        }
    }

    /// <summary>
    /// Searches each direct child of the holder in turn, so a component on the holder itself is not
    /// found.
    /// </summary>
    private static IEnumerable<T> GetComponentsInChildren<T>(Transform holder) where T : Component =>
        Enumerable.Range(0, holder.ChildCount).Select(index => holder.GetChild(index).SceneObject).SelectMany(child => child.GetComponentsInChildren<T>());
}
