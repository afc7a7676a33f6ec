/*
 * Runs the dialog for one location, from choosing its first errand to handing the player's choice
 * to the owner. Open decides once whether the place is unlocked, builds the tabs, shows the errand
 * and then plays the opening. A tab switched on calls OnChangeOrder, which sets
 * currentSelectOrder, the errand that the start and skip buttons later pass to OnStart and OnSkip.
 * Those taps check the lock and the week AP first, and lead to a toast or OnShortage instead.
 * Closing restores the header through AfterClose and destroys the dialog.
 */
using MIRLAK.App;
using MIRLAK.Common;
using MIRLAK.Common.Header;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.SceneWeekQuest.Header;
using MIRLAK.Util.Sound;
using WeekQuest = MIRLAK.Network.Response.WeekQuestMap.Week.Location.WeekQuest;

namespace MIRLAK.SceneWeekQuest.QuestSelect.OrderModal;

/// <summary>
/// A place's errands: a tab for each of the troupe who asks, the chosen errand with its rewards and what the player holds of them, and
/// the buttons to rehearse it or skip it. A locked place says what opens it.
/// </summary>
public sealed class ModalQuestOrder : Modal.ModalBase
{
    /// <summary>The story parts whose clearing opens the second and the third difficulty.</summary>
    public static int Normal5_17PartId = 10208;
    public static int Normal10_19PartId = 10502;

    [Bound] private SceneObject? charaNameTabTemplate;
    [Bound] private Sprite? spriteConditionBg_English;
    [Bound] private Sprite? spriteConditionBg_Japanese;
    [Bound] private Label? textDifficulty;
    [Bound] private SceneObject[] goDifficultyStars = [];
    [Bound] private Label? textPlace;
    [Bound] private ToggleGroup? toggleGroupCharaNameRoot;
    [Bound] private OrderObj? orderObj;
    [Bound] private Modal.Button? buttonStart;
    [Bound] private Label? textTicketNum;
    [Bound] private SceneObject? goStartHide;
    [Bound] private Modal.Button? buttonVipSkip;
    [Bound] private Modal.Button? buttonNotVipSkip;
    [Bound] private SceneObject? goOpenSet;
    [Bound] private Image? imageConditionBase;
    [Bound] private UnlockCondition[] conditions = [];
    [Bound] private Modal.Button? buttonBack;
    [Bound] private ClipPlayer? animRoot;
    [Bound] private SceneObject? goSheepSuya;
    [Bound] private SceneObject[] goTensions = [];
    [Bound] private SceneObject? goGrayout;

    private WeekQuestMap.Week? week;
    private WeekQuestMap.Week.Location? location;
    private WeekQuest? currentSelectOrder;
    private HeaderViewController? header;
    /// <summary>
    /// Set only in Open and read by the lock display and both tap handlers, so they agree for as
    /// long as the dialog is shown.
    /// </summary>
    private bool bUnlock;
    private bool isClosing;

    /// <summary>
    /// Hides the inherited OnStart method, so on this type the name means the callback for a tap on
    /// the start button.
    /// </summary>
    public new Action<WeekQuest>? OnStart { get; set; }

    public Action<WeekQuest>? OnSkip { get; set; }

    public Action? OnShortage { get; set; }

    public IEnumerator Open(WeekQuestMap.Week? week, WeekQuestMap.Week.Location location, int itemId, HeaderViewController? header)
    {
        (this.week, this.location, this.header) = (week, location, header);
        // A missing week counts as locked.
        bUnlock = week?.IsUnlock(location) ?? false;
        header?.SetVisibleBackApp(false);
        SetActive(goStartHide, !bUnlock);
        SetActive(goSheepSuya, !bUnlock);
        // A locked place stands still: its animation stops and the tension objects are hidden.
        if (!bUnlock)
        {
            animRoot?.Stop();
            Array.ForEach(goTensions, item => SetActive(item, false));
        }

        var quests = location.week_quest ?? [];
        var initial = quests.Length > 0 ? quests[0] : null;
        // With an item wanted, the first errand that pays it is opened: if the errands pay 1, then
        // 2 and 3, then 3, an itemId of 3 picks the second. An itemId of 0 or less, or one that no
        // errand pays, leaves the first errand.
        if (itemId > 0 && Array.Find(quests, quest => quest.reward.AnyRow(reward => reward.item_id == itemId)) is { } wanted)
        {
            initial = wanted;
        }

        SetTab(initial is null ? 0 : Array.IndexOf(quests, initial));
        for (var i = 0; i < goDifficultyStars.Length; i++)
        {
            // The stars are lit from the left: a difficulty_type of 2 lights indexes 0 and 1 and
            // hides the rest.
            SetActive(goDifficultyStars[i], i < location.difficulty_type);
        }

        SetLock();
        SetText(textPlace, ResponseCache.MetaGetData?.GetLocation(location.location_code)?.title ?? "");
        // For a location without errands this passes null, which empties the errand panel and the
        // cost.
        OnChangeOrder(initial);
        SetActive(buttonVipSkip, false);
        SetActive(buttonNotVipSkip, false);
        // Both skip buttons were hidden just above, and at most one returns. The release time must
        // be readable and reached, and the week must allow skipping this location; VIP status then
        // only chooses which button appears, as both lead to OnTapSkip.
        if (ServerSettingManager.GetDateTime(ServerSettingType.WeekQuestSkipRelease, out var release) && GameTimer.Now >= release
            && week?.IsSkipAble(location) == true)
        {
            var isVip = UserManager.IsVipUser();
            SetActive(buttonVipSkip, isVip);
            SetActive(buttonNotVipSkip, !isVip);
        }

        yield return base.Open();
        // Connected after base.Open has finished, so these handlers don't run for taps made during
        // the opening.
        buttonStart?.SetButtonListener(OnTapStart);
        buttonBack?.SetButtonListener(OnClose);
        buttonVipSkip?.SetButtonListener(OnTapSkip);
        buttonNotVipSkip?.SetButtonListener(OnTapSkip);
        BackButtonManager.SetBackAction(OnClose);
        buttonBg?.Init("", OnClose, bOneShot: true);
    }

    public void OnChangeOrder(WeekQuest? quest)
    {
        // Stored even when null; the tap handlers then find no errand and do nothing.
        currentSelectOrder = quest;
        orderObj?.Init(quest);
        SetText(textTicketNum, quest is null ? "" : $"{quest.cost_week_ap:#,0}");
    }

    /// <summary>
    /// Does the same cleanup as Close but without the closing routine, for removal within one call.
    /// </summary>
    public void CloseImmediate()
    {
        BackButtonManager.DelBackAction(OnClose);
        AfterClose();
        Destroy(SceneObject);
    }

    public override IEnumerator Close()
    {
        BackButtonManager.DelBackAction(OnClose);
        yield return base.Close();
        // Runs after base.Close, so the header's back button returns only when the dialog has
        // finished closing, and before Destroy ends this object.
        AfterClose();
        Destroy(SceneObject);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Canvas.SetCanvasCamera();
        SetActive(buttonVipSkip, false);
        SetActive(buttonNotVipSkip, false);
        SetText(textDifficulty, LocalizeManager.Get("WEEKQUEST_ORDERMODAL_DIFFICULTY"));

        // These buttons make their own sounds, which depend on what a tap leads to.
        foreach (var button in new[] { buttonStart, buttonBack, buttonBg })
        {
            button?.SeId = SeId.Invalid;
        }
    }

    /// <summary>
    /// Gives the header back to the map. The mark has to be set here too, because SetLock leaves it
    /// at Sale01 for a locked place.
    /// </summary>
    private void AfterClose()
    {
        header?.SetVisibleBackApp(true);
        header?.SetWeekSaleObjType(WeekAp.ObjectType.Sale02);
    }

    private void SetTab(int initIndex)
    {
        var tabs = new List<CharaNameTab>();
        foreach (var quest in location?.week_quest ?? [])
        {
            if (AddTab(quest) is { } tab)
            {
                tabs.Add(tab);
            }
        }

        var on = Math.Max(initIndex, 0);
        for (var i = 0; i < tabs.Count; i++)
        {
            // The states are set after every tab exists, so that exactly one starts on. That one
            // is made untappable, as the toggle callback does for later changes.
            tabs[i].SetOn(i == on, bImmediate: true);
            tabs[i].IsInteractable = i != on;
        }
    }

    private CharaNameTab? AddTab(WeekQuest quest)
    {
        // An errand whose character isn't in the master data gets no tab, and neither does any
        // errand when the template or the group is unbound.
        if (toggleGroupCharaNameRoot == null || charaNameTabTemplate == null
            || ResponseCache.MetaGetData?.GetCharacterFromId(quest.character_id) is not { } character
            || Instantiate<CharaNameTab>(charaNameTabTemplate, toggleGroupCharaNameRoot.Transform) is not { } tab)
        {
            return null;
        }

        tab.SceneObject.SetActive(true);
        tab.SetTabName(character.title);
        tab.LoadIcon(character.LittleIconPath);
        tab.Toggle?.Group = toggleGroupCharaNameRoot;
        // Each callback keeps its own quest, so a tab needs no index to find its errand. Switching
        // off only makes the tab tappable again; the tab that goes on changes the errand.
        tab.OnToggleChange = isOn =>
        {
            tab.IsInteractable = !isOn;
            if (isOn)
            {
                OnChangeOrder(quest);
            }
        };
        return tab;
    }

    private void SetLock()
    {
        SetActive(goGrayout, !bUnlock);
        SetActive(goOpenSet, !bUnlock);
        // Sale01 holds only for a locked place, as the unlocked branch sets Sale02 straight after.
        header?.SetWeekSaleObjType(WeekAp.ObjectType.Sale01);
        if (bUnlock)
        {
            header?.SetWeekSaleObjType(WeekAp.ObjectType.Sale02);
            return;
        }

        // Each difficulty asks for two things, the one below it cleared and a story part cleared:
        // Hard needs Normal and the part in Normal10_19PartId. The flags only mark which
        // conditions are met, since the lock itself was decided in Open.
        switch ((DifficultyType)(location?.difficulty_type ?? 0))
        {
            case DifficultyType.Hard:
                FillConditions(IsDifficultyCleared(DifficultyType.Normal), "WEEKQUEST_ATTRIBUTEMODAL_CONDITION_HARD1", IsPartCleared(Normal10_19PartId), "WEEKQUEST_ATTRIBUTEMODAL_CONDITION_HARD3");
                break;
            case DifficultyType.Normal:
                FillConditions(IsDifficultyCleared(DifficultyType.Easy), "WEEKQUEST_ATTRIBUTEMODAL_CONDITION_NORMAL1", IsPartCleared(Normal5_17PartId), "WEEKQUEST_ATTRIBUTEMODAL_CONDITION_NORMAL3");
                break;
            default:
                // Other difficulties have no conditions to list, so the panel switched on above is
                // hidden again.
                SetActive(goOpenSet, false);
                return;
        }

        if (imageConditionBase != null)
        {
            // Every language but Japanese uses the English background.
            imageConditionBase.Sprite = SaveData.Instance.userData.LanguageId == LanguageId.Japanese ? spriteConditionBg_Japanese : spriteConditionBg_English;
        }
    }

    private void FillConditions(bool first, string firstKey, bool second, string secondKey)
    {
        if (conditions.Length > 0)
        {
            conditions[0].Init(first, firstKey);
        }

        if (conditions.Length > 1)
        {
            conditions[1].Init(second, secondKey);
        }
    }

    /// <summary>
    /// Any is_clear other than 0 counts as cleared; a missing week or entry counts as not cleared.
    /// </summary>
    private bool IsDifficultyCleared(DifficultyType type) => week?.difficulty.AnyRow(entry => entry.difficulty_type == (int)type && entry.is_clear != 0) == true;

    /// <summary>
    /// A part with no clear information counts as not cleared.
    /// </summary>
    private static bool IsPartCleared(int partId) => QuestClearDataManager.GetPartClearInfo(partId) is { is_clear: not 0 };

    private void OnTapStart()
    {
        // The lock is checked before the AP, so a locked place gives its toast even when the
        // player has no AP left.
        if (!bUnlock)
        {
            SePlayer.PlaySE(SeId.Select);
            ToastCommonManager.SetToastCommon(LocalizeManager.Get("WEEKQUEST_LOCK_TOAST"));
        }
        else if ((WeekQuestMapDataManager.Data?.week_ap ?? 0) < 1)
        {
            SePlayer.PlaySE(SeId.Select);
            OnShortage?.Invoke();
        }
        else if (currentSelectOrder is { } quest)
        {
            SePlayer.PlaySE(SeId.WeekQuest_GameStart);
            OnStart?.Invoke(quest);
        }
    }

    /// <summary>
    /// Checks in the same order as OnTapStart but plays no sound, because OnCreate leaves the skip
    /// buttons' own sounds in place.
    /// </summary>
    private void OnTapSkip()
    {
        if (!bUnlock)
        {
            ToastCommonManager.SetToastCommon(LocalizeManager.Get("WEEKQUEST_LOCK_TOAST"));
        }
        else if ((WeekQuestMapDataManager.Data?.week_ap ?? 0) < 1)
        {
            OnShortage?.Invoke();
        }
        else if (currentSelectOrder is { } quest)
        {
            OnSkip?.Invoke(quest);
        }
    }

    private void OnClose()
    {
        // The back action, the back button and the background all lead here, so the flag keeps a
        // second one from starting Close again while the first is still running.
        if (isClosing)
        {
            return;
        }

        isClosing = true;
        SePlayer.PlaySE(SeId.Cancel);
        StartRoutine(Close());
    }
}
