/*
 * Runs the weekday dialog from its opening to its own destruction. Open keeps the map and the
 * header, prepares the tabs, fills the first day and starts the timed displays, then plays the
 * base opening and connects the buttons. A tab switched on leads to OnChangeDay, which stores
 * currentWeekNo for OnTapMove and rebuilds the reward items. Whether a day is open comes from the
 * map given to Open, but its rewards come from the master data in ResponseCache. Both ways of
 * closing show the header's back button again and destroy the dialog.
 */
using MIRLAK.App;
using MIRLAK.Common;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.SceneWeekQuest.Header;
using MIRLAK.Util.Sound;

namespace MIRLAK.SceneWeekQuest.QuestSelect.AttributeModal;

/// <summary>
/// The week's masks: a tab for each weekday, whether its rehearsals are on now and what they can pay, and the way to that day on the
/// map. It also counts down a period of every day open, and marks a period of raised rewards.
/// </summary>
public sealed class ModalAttribute : Modal.ModalBase
{
    [Bound] private SceneObject? attributeItemTemplate;
    [Bound] private AttributeTab?[] tabs = [];
    [Bound] private Modal.Button? buttonMove;
    [Bound] private SceneObject? goButtonMoveBaseRoot;
    [Bound] private SceneObject? goButtonMoveDisableRoot;
    [Bound] private Label? textButtonMoveDisable;
    [Bound] private Label? textAttribute;
    [Bound] private ScrollView? scrollRect;
    [Bound] private SceneObject? goAllDayRoot;
    [Bound] private Label? textAllQuestText;
    [Bound] private Label? textAllQuestTime;
    [Bound] private Label? textTime;
    [Bound] private Modal.Button? buttonBack;
    [Bound] private SceneObject[] goBoostObjs = [];
    [Bound] private SceneObject? goCloseMask;

    private readonly List<AttributeItem> items = [];
    private WeekQuestMap? weekQuestMap;
    private int currentWeekNo;
    private HeaderViewController? header;

    public Action<int>? OnMove { get; set; }

    public IEnumerator Open(WeekQuestMap weekQuestMap, int initWeekNo, HeaderViewController? header)
    {
        (this.weekQuestMap, this.header) = (weekQuestMap, header);
        header?.Title?.SetBackAppVisible(false);
        SetTabs(initWeekNo);
        // SetTabs turns the first tab on before that tab has its OnToggleChange, so no callback
        // fills the first day and it has to be done here.
        OnChangeDay(initWeekNo);
        if (weekQuestMap.IsOpenAllQuest(GameTimer.Now))
        {
            SetActive(goAllDayRoot, true);
            WhileShown(AllQuestTimer);
        }
        else
        {
            SetActive(goAllDayRoot, false);
        }

        StartRoutine(BoostWatch());
        yield return base.Open();
        // The listeners are attached only once base.Open has finished, so they don't react to taps
        // made during the opening.
        buttonMove?.SetButtonListener(OnTapMove);
        buttonBack?.SetButtonListener(OnClose);
        BackButtonManager.SetBackAction(OnClose);
        buttonBg?.Init("", OnClose, bOneShot: true);
    }

    public void OnClose()
    {
        SePlayer.PlaySE(SeId.Cancel);
        BackButtonManager.DelBackAction(OnClose);
        StartRoutine(Close());
    }

    public override IEnumerator Close()
    {
        // Repeated from OnClose because OnTapMove starts this routine directly; otherwise the back
        // action would outlive the dialog on that path.
        BackButtonManager.DelBackAction(OnClose);
        yield return base.Close();
        header?.Title?.SetBackAppVisible(true);
        // Destruction comes last, since this object runs the routine and the header must have its
        // back button again first.
        Destroy(SceneObject);
    }

    /// <summary>
    /// Does the cleanup of Close without base.Close, so the dialog goes within one call and needs
    /// no routine.
    /// </summary>
    public void CloseImmediate()
    {
        header?.Title?.SetBackAppVisible(true);
        BackButtonManager.DelBackAction(OnClose);
        Destroy(SceneObject);
    }

    public void OnTapMove()
    {
        // The disabled look also serves as the state: OnChangeDay shows this object for a closed
        // day, and a tap then brings a toast and leaves the dialog open.
        if (goButtonMoveDisableRoot != null && goButtonMoveDisableRoot.ActiveSelf)
        {
            ToastCommonManager.SetToastCommon(LocalizeManager.Get("WEEKQUEST_ATTRIBUTEMODAL_TOAST_MOVE"));
            return;
        }

        OnMove?.Invoke(currentWeekNo);
        StartRoutine(Close());
    }

    /// <summary>
    /// A weekday number is also the index of its tab, so the order of the bound tabs must follow
    /// week_no. An initial number outside the array, or an empty slot, selects no tab.
    /// </summary>
    public void SetTabs(int initWeekNo)
    {
        if (initWeekNo >= 0 && initWeekNo < tabs.Length && tabs[initWeekNo] is { } first)
        {
            // Muted so that opening the dialog doesn't play the select sound. The tab is made
            // untappable by hand because the callback that normally does so is attached later, in
            // SetTab.
            first.IsMuteSe = true;
            first.IsOn = true;
            first.IsInteractable = false;
            first.IsMuteSe = false;
        }

        for (var i = 0; i < tabs.Length; i++)
        {
            if (tabs[i] is { } tab)
            {
                SetTab(tab, i);
            }
        }
    }

    public void SetTab(AttributeTab tab, int weekNo)
    {
        tab.Init(IsOpen(weekNo));
        tab.OnToggleChange = isOn =>
        {
            // The selected tab can't be tapped, so a second tap can't switch it off; it becomes
            // tappable again when it goes off.
            tab.IsInteractable = !isOn;
            if (isOn)
            {
                OnChangeDay(weekNo);
            }
        };
    }

    public void OnChangeDay(int weekNo)
    {
        // Without the master list the whole change is dropped, and currentWeekNo keeps its earlier
        // value.
        if (ResponseCache.MetaGetData?.master_week_quest.list is null)
        {
            return;
        }

        currentWeekNo = weekNo;
        SetItems(weekNo);
        var open = IsOpen(weekNo);
        SetText(textTime, LocalizeManager.Get(open ? "WEEKQUEST_ATTRIBUTEMODAL_TIME_OPEN" : "WEEKQUEST_ATTRIBUTEMODAL_TIME_CLOSE"));
        SetActive(goButtonMoveBaseRoot, open);
        SetActive(goButtonMoveDisableRoot, !open);
        SetActive(goCloseMask, !open);
        SetText(textAttribute, LocalizeManager.Get($"WEEKQUEST_ATTRIBUTEMODAL_DAY{weekNo}"));
    }

    public void SetItems(int weekNo)
    {
        items.ForEach(item => Destroy(item.SceneObject));
        items.Clear();
        // Gathers the rewards of every row for the day and shows each item once: rows paying 1, 2
        // and 2, 3 give the items 1, 2, 3.
        var ids = (ResponseCache.MetaGetData?.master_week_quest.list).Rows()
            .Where(row => row.week_no == weekNo)
            .SelectMany(row => row.reward.Rows().Select(reward => reward.item_id))
            .Distinct();
        if (attributeItemTemplate != null && scrollRect?.Content is { } content)
        {
            foreach (var id in ids)
            {
                if (Instantiate<AttributeItem>(attributeItemTemplate, content) is { } item)
                {
                    item.SceneObject.SetActive(true);
                    item.Init(id);
                    items.Add(item);
                }
            }
        }

        // 1 is the top of the list, so a new day doesn't open at the place the last one was
        // scrolled to.
        scrollRect?.VerticalNormalizedPosition = 1;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Canvas.SetCanvasCamera();
        var move = LocalizeManager.Get("WEEKQUEST_ATTRIBUTEMODAL_BUTTON_MOVE");
        SetText(buttonMove?.Text, move);
        SetText(textButtonMoveDisable, move);
        SetText(textAllQuestText, LocalizeManager.Get("WEEKQUEST_ATTRIBUTEMODAL_ALLQUEST_TEXT"));
        // OnClose plays the cancel sound itself, so these buttons give up their own to avoid a
        // double sound.
        foreach (var button in new[] { buttonBack, buttonBg })
        {
            button?.SeId = SeId.Invalid;
        }
    }

    /// <summary>
    /// A day is open when the map has an entry for it; with no map every day counts as closed.
    /// </summary>
    private bool IsOpen(int weekNo) => weekQuestMap?.week.AnyRow(week => week.week_no == weekNo) == true;

    // Counts down to the close of every day's rehearsals, and takes them off once they have closed; until then, true.
    private bool AllQuestTimer()
    {
        if (WeekQuestTime.AllQuestLeft(left => SetText(textAllQuestTime, left), "WEEKQUEST_ATTRIBUTEMODAL_ALLQUEST_DAYS", "WEEKQUEST_ATTRIBUTEMODAL_ALLQUEST_TIMES"))
        {
            return true;
        }

        SetActive(goAllDayRoot, false);
        return false;
    }

    private IEnumerator BoostWatch()
    {
        Array.ForEach(goBoostObjs, item => SetActive(item, false));
        // Follows a single boost period: the marks wait for it to begin, which may already be the
        // case, stay while it lasts, and are hidden when it ends. The routine then finishes.
        yield return new WaitUntil(() => weekQuestMap?.IsBoost(GameTimer.Now) == true);
        Array.ForEach(goBoostObjs, item => SetActive(item, true));
        yield return new WaitWhile(() => weekQuestMap?.IsBoost(GameTimer.Now) == true);
        Array.ForEach(goBoostObjs, item => SetActive(item, false));
    }
}
