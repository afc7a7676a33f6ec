/*
 * Shows one event of the re-run list and lets the player open it, enter it and look at its rules
 * and rewards. Init supplies the callbacks and fixed labels and comes before SetEvent, which draws
 * what the list entry already tells and requests the rest. The answer reaches OnDetail through the
 * response cache, which fills in periods, progress and prices and gives the open buttons their
 * listeners. SetEventLoadData repeats the request after an opening, a visit to the event's page or
 * the rewards dialog. The free countdown and the buttons share the current entry, revaivalEvent.
 */
using MIRLAK.Common.Loading;
using EngineUtil;
using MIRLAK.App;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;
using MIRLAK.SceneHome;
using MIRLAK.SceneHome.UI;
using MIRLAK.SceneQuest.UI.Event;
using MIRLAK.Shop;
using MIRLAK.Util.Sound;
using SceneQuestScene = MIRLAK.SceneQuest.SceneQuest;

namespace MIRLAK.SceneRerareVeruv;

/// <summary>
/// One detail panel of the re-run app: the event's name and periods, the player's plays and progress (or, for a box-gacha event, the
/// boxes gone through), a status mark, and the buttons that open the re-run, enter the event's page, and show its rules and rewards.
/// </summary>
public class RerareVeruvTabWidUI : UIBase
{
    private const string HighlightedState = "Highlighted 0";
    /// <summary>
    /// Event code, page and language; the page is padded to two digits, so page 3 is written as 03.
    /// </summary>
    private const string RulePictureFormat = "{0}_{1:00}_{2}.png";

    [Bound] private Label? eventNameText;
    [Bound] private Label? holdingPeriodText;
    [Bound] private Label? reproducePeriodText;
    [Bound] private Label? playNumTitleText;
    [Bound] private Label? playNumText;
    [Bound] private Label? breakthroughRateTitleText;
    [Bound] private Label? breakthroughRateText;
    [Bound] private Label? getRateTitleText;
    [Bound] private Label? getRateText;
    [Bound] private SceneObject? rewardGroup;
    [Bound] private RerareVeruvCatAnimUI? catAnimation;
    [Bound] private SceneObject? eventBtnLayout1;
    [Bound] private SceneObject? eventBtnLayout2;
    [Bound] private PushButton? ruleButton;
    [Bound] private Label? ruleButtonText;
    [Bound] private PushButton? rewardButton;
    [Bound] private Label? rewardButtonText;
    [Bound] private PushButton? eventOpenButton;
    [Bound] private Label? eventOpenButtonText;
    [Bound] private Label? eventOpenButtonText_Free;
    [Bound] private SceneObject? eventOpenButtonText_CostItem;
    [Bound] private Label? eventOpenButtonText_CostItem1Num;
    [Bound] private Label? eventOpenButtonText_CostItem2Num;
    [Bound] private SceneObject? eventOpenButtonText_CostItemOrObj;
    [Bound] private SceneObject? eventOpenButtonText_ticketIcon;
    [Bound] private PushButton? eventGoButton;
    [Bound] private Label? eventGoButtonText;
    [Bound] private PushButton? eventOpenButton_endEvent;
    [Bound] private Label? eventOpenButtonText_endEvent;
    [Bound] private SceneObject? eventOpenButtonText_endEvent_CostItem;
    [Bound] private Label? eventOpenButtonText_endEvent_CostItem1Num;
    [Bound] private Label? eventOpenButtonText_endEvent_CostItem2Num;
    [Bound] private SceneObject? eventOpenButtonText_endEvent_CostItemOrObj;
    [Bound] private PushButton? eventGoButton_endEvent;
    [Bound] private Label? eventGoButtonText_endEvent;
    [Bound] private SceneObject? eventFreeRimit;
    [Bound] private Label? eventFreeRimitText;
    [Bound] private SceneObject? goBoxGachaLayout;
    [Bound] private Label? textBoxNum;
    [Bound] private SceneObject? goMarkLoop;
    [Bound] private Label? textExecutionNum;
    [Bound] private Label? textBoxGachaComplite;
    [Bound] private UI.TextButton? buttonBoxGacha;
    [Bound] private SceneObject? goMarkBoxGacha;
    [Bound] private SceneObject? eventRuleModalTemplate;
    [Bound] private SceneObject? rewardConfirmModalTemplate;

    /// <summary>
    /// Shows the opening dialog; its last argument is the follow-up that OpenEvent wants run once
    /// the re-run is open.
    /// </summary>
    private Action<RevivalDetail, ReleaseEvent.List?, RevivalEvent.List, Action?>? openAct;
    private Action<int>? openEvent;
    private MasterEvent.List? eventData;
    private RevivalEvent.List? revaivalEvent;
    private Routine? freeCloseRoutine;
    /// <summary>
    /// Doubles as a lock: while it is set, RewardsPressed ignores further presses. The dialog's
    /// closing callback clears it.
    /// </summary>
    private RewardConfirmModalUI? rewardConfirmModal;
    /// <summary>
    /// Set with the first free event and kept from then on, so that OnEnable knows there is a
    /// countdown to start again; the countdown itself checks whether the current entry still needs
    /// one.
    /// </summary>
    private bool countdownStarted;

    public int selectEventId { get; private set; }

    /// <summary>
    /// Read from the entry at the time of use, so callbacks created earlier see a re-run that has
    /// been opened since.
    /// </summary>
    private bool isRevial => revaivalEvent?.is_revival == 1;

    /// <summary>
    /// The buttons that TapStop and WaitTap lock and release together.
    /// </summary>
    private PushButton?[] Buttons => [ruleButton, rewardButton, eventGoButton, eventOpenButton, eventGoButton_endEvent, eventOpenButton_endEvent];

    public void Init(Action<RevivalDetail, ReleaseEvent.List?, RevivalEvent.List, Action?> openAct, Action<int> openEvent)
    {
        (this.openAct, this.openEvent) = (openAct, openEvent);
        SetText(playNumTitleText, LocalizeManager.Get("EVENT_RERUN_PLAY_NUM_TITLE"));
        SetText(breakthroughRateTitleText, LocalizeManager.Get("EVENT_RERUN_BREAKTHROUGH_RATE_TITLE"));
        SetText(getRateTitleText, LocalizeManager.Get("EVENT_RERUN_GET_RATE_TITLE"));
        SetText(ruleButtonText, LocalizeManager.Get("EVENT_RERUN_RULE_BUTTON"));
        SetText(rewardButtonText, LocalizeManager.Get("EVENT_RERUN_REWARD_BUTTON"));
        SetText(eventOpenButtonText, LocalizeManager.Get("EVENT_RERUN_EVENT_OPEN_BUTTON"));
        SetText(eventOpenButtonText_Free, LocalizeManager.Get("EVENT_RERUN_EVENT_OPEN_BUTTON_FREE"));
        SetText(eventGoButtonText, LocalizeManager.Get("EVENT_RERUN_EVENT_GO_BUTTON"));
        SetText(eventOpenButtonText_endEvent, LocalizeManager.Get("EVENT_RERUN_EVENT_OPEN_BUTTON_END_EVENT"));
        SetText(eventGoButtonText_endEvent, LocalizeManager.Get("EVENT_RERUN_EVENT_GO_BUTTON_END_EVENT"));
        SetText(textBoxGachaComplite, LocalizeManager.Get("EVENT_RERUN_BOXGACHA_COMPLETE"));
        foreach (var label in new[] { eventNameText, holdingPeriodText, reproducePeriodText, playNumText, breakthroughRateText, getRateText })
        {
            SetText(label, "");
        }

        // Which of these applies is unknown until SetEvent has an entry and the detail has brought
        // the prices.
        SetActive(eventOpenButtonText_Free, false);
        SetActive(eventOpenButtonText_ticketIcon, false);
        SetActive(eventOpenButtonText_CostItem, false);
    }

    /// <summary>
    /// Draws the parts the list entry can answer and blanks those that need the server's detail,
    /// which SetEventLoadData then requests.
    /// </summary>
    public void SetEvent(MasterEvent.List eventData, RevivalEvent.List revival)
    {
        (this.eventData, revaivalEvent, selectEventId) = (eventData, revival, eventData.id);
        SetText(eventNameText, eventData.title);
        // Read once, so that the layout and the status mark are judged at the same moment.
        var now = GameTimer.Now;
        // Both conditions matter: a re-run opened and closed at 12:00 counts as ended at 12:01,
        // while one that is not open uses the first layout whatever its closing time.
        var ended = revival.is_revival == 1 && revival.CloseDatetime < now;
        SetActive(eventBtnLayout1, !ended);
        SetActive(eventBtnLayout2, ended);
        // The price comes with the detail, so the open buttons do nothing until OnDetail connects
        // them. Otherwise a press during the wait would still open the event shown before.
        SetButtonListener(eventOpenButton, null);
        SetButtonListener(eventOpenButton_endEvent, null);
        if (ended)
        {
            SetButtonListener(eventGoButton_endEvent, () => GoPressed(eventData.id));
        }
        else
        {
            // An is_revival of 1 shows the button that enters the event, 0 the one that opens it.
            SetActive(eventGoButton, revival.is_revival == 1);
            SetActive(eventOpenButton, revival.is_revival < 1);
            SetButtonListener(eventGoButton, () => GoPressed(eventData.id));
        }

        SetText(holdingPeriodText, string.Format(
            LocalizeManager.Get("EVENT_RERUN_HOLDING_PERIOD"), DateText.Date(eventData.Start.ToLocalTime()), DateText.Date(eventData.End.ToLocalTime())));
        var free = revival.is_free == 1;
        if (free)
        {
            // The panel is reused for other events, so an earlier countdown is stopped before a
            // new one starts.
            StopRoutine(freeCloseRoutine);
            freeCloseRoutine = StartRoutine(FreeCloseCount());
            countdownStarted = true;
            catAnimation?.SetFreeMark();
        }
        else
        {
            // A countdown left from a free event is not stopped here. It reads revaivalEvent again
            // on each frame, so it leaves its loop once it meets an entry that is not free.
            catAnimation?.SetMark(revival.is_revival < 1 || revival.CloseDatetime < now);
        }

        SetActive(eventOpenButtonText_Free, free);
        SetActive(eventOpenButtonText_ticketIcon, !free);
        // Blanked so that the previous event's figures do not stand under the new name while the
        // detail is loading.
        foreach (var label in new[] { reproducePeriodText, playNumText, breakthroughRateText, getRateText, textBoxNum, textExecutionNum })
        {
            SetText(label, "");
        }

        SetActive(getRateText, true);
        foreach (var hidden in new[] { eventOpenButtonText_CostItem, eventOpenButtonText_endEvent_CostItem, goBoxGachaLayout, textBoxGachaComplite?.SceneObject, goMarkLoop, goMarkBoxGacha, rewardGroup })
        {
            SetActive(hidden, false);
        }

        // Comes last because the request uses selectEventId, and OnDetail needs the entry and
        // event stored above.
        SetEventLoadData();
    }

    /// <summary>
    /// Asks again for the selected event's detail without redrawing the rest of the panel, and
    /// refreshes the rewards dialog if one is open.
    /// </summary>
    public void SetEventLoadData()
    {
        // RevivaDetail runs OnDetail even when the request fails, so OnDetail has to check what
        // the cache holds.
        StartRoutine(RerareVeruvApiManager.RevivaDetail(selectEventId, OnDetail, true));
        rewardConfirmModal?.UpdateViewForBoxGacha();
    }

    /// <summary>
    /// Checks that the player can pay, then passes the opening to the dialog with a follow-up that
    /// updates the panel. The costs are alternatives: being able to pay one of them is enough.
    /// </summary>
    public void OpenEvent(RevivalDetail revivalData, ReleaseEvent.List? releaseData, RevivalEvent.List revivalEventData)
    {
        SePlayer.PlaySE(SeId.DecideSmall);
        // Counts missing gems only; too few tickets leave it at 0. With 0 tickets of 1 and 120
        // gems of 300, it becomes 180 and the shortage flow opens with that number.
        var shortage = 0;
        var affordable = false;
        foreach (var cost in revivalData.cost ?? [])
        {
            var item = ItemDataManager.Get(cost.item_id);
            if (item?.ItemType == (int)ItemType.Event && item.Data.TotalCount >= cost.need_count)
            {
                affordable = true;
                break;
            }

            if (item?.ItemType == (int)ItemType.GemCard)
            {
                // The gem price is compared with the total over the gem items, not with the count
                // of the single item named in the cost.
                if (ItemDataManager.GemCardTotalCount >= cost.need_count)
                {
                    affordable = true;
                    break;
                }

                shortage = cost.need_count - ItemDataManager.GemCardTotalCount;
            }
        }

        // A free opening passes whatever the player holds. An entry that is not free and lists no
        // costs ends up here too, since nothing has set affordable.
        if (!affordable && revivalEventData.is_free != 1)
        {
            StartRoutine(ShopShortageController.ShortageProc(shortage, (int)ItemType.GemCard, null, null, null, true, null, false));
            return;
        }

        // The with expression makes a changed copy, so it must be assigned back. It clears the
        // flag so that a value set by another way into the event page does not carry over.
        SceneQuestScene.Option.eventTopModalBootInfo = SceneQuestScene.Option.eventTopModalBootInfo with { isFromHowToGetCard = false };
        openAct?.Invoke(revivalData, releaseData, revivalEventData, () =>
        {
            // The buttons and mark switch at once, before the new detail has arrived.
            SetActive(eventGoButton, true);
            SetActive(eventOpenButton, false);
            catAnimation?.SetMark(false);
            openEvent?.Invoke(selectEventId);

            // An ended re-run opened again is running: its panel takes the first layout, whose open button a running re-run lacks,
            // rather than offering an opening that the server would refuse. Showing it again asks for its detail too.
            if (eventData is { } shown && eventBtnLayout2 != null && eventBtnLayout2.ActiveSelf)
            {
                SetEvent(shown, revivalEventData);
            }
            else
            {
                SetEventLoadData();
            }
        });
    }

    /// <summary>
    /// Opens the event's page over the panel and reloads the detail when it closes, as plays and
    /// progress may have changed there. An event that is not found opens nothing.
    /// </summary>
    public IEnumerator GoEvent(int eventID)
    {
        if (EventDataManager.GetByEventID(eventID) is not { } released)
        {
            yield break;
        }

        SceneQuestScene.Option.eventTopModalBootInfo = SceneQuestScene.Option.eventTopModalBootInfo with { isFromHowToGetCard = false };
        yield return HomeSystem.OpenEventTopModalProc(released, SetEventLoadData, false);
        yield return null;
        // Only one of the two layouts is switched on, so the highlight goes to the enter button of
        // the one in view.
        Highlight(eventBtnLayout1 != null && eventBtnLayout1.ActiveSelf ? eventGoButton : eventGoButton_endEvent);
    }

    /// <summary>
    /// Shows the event's rule pages in a dialog created for this one use and destroyed after it
    /// closes.
    /// </summary>
    public IEnumerator CreateEventRule(MasterEvent.List eventData, ReleaseEvent.List releaseEvent)
    {
        if (eventRuleModalTemplate == null)
        {
            yield break;
        }

        // The server is told of the first viewing only: is_url_view becomes 1 below, so opening
        // the rules again skips this block.
        if (releaseEvent.is_url_view == 0)
        {
            new InfoViewEventUrl { post_data = { event_id = releaseEvent.id } }.Send(QueueType.SyncQueue);
            EventDataManager.SetEventRuleView(releaseEvent.id, 1);
            releaseEvent.is_url_view = 1;
        }

        if (Instantiate<EventRuleModalUI>(eventRuleModalTemplate) is not { } dialog)
        {
            yield break;
        }

        var language = SaveData.Instance.userData.LanguageId;
        // Pages outside their period and pages marked as hidden for re-runs are left out; the rest
        // keep their order.
        var pages = releaseEvent.text.Rows().Where(text => text.IsInPeriod() && text.revival_hide == 0).Select(text => new EventRuleModalUI.Data
        {
            text = text.message,
            imagePath = string.Format(RulePictureFormat, eventData.code, text.page, language),
        }).ToList();
        var phone = PhoneUIManager.Instance;
        // Remembered so that the phone returns to the type it had before the dialog, whichever
        // that was.
        var renderType = phone?.CurrentRenderType;
        phone?.CurrentRenderType = PhoneUIManager.RenderType.TypeUI;
        yield return dialog.Open(pages, "");
        if (phone != null && renderType is { } kept)
        {
            phone.CurrentRenderType = kept;
        }

        Launcher.Launcher.Enable = true;
        Destroy(dialog.SceneObject);
    }

    /// <summary>
    /// Loads the event item's icon if there is one, then opens the rewards dialog and highlights
    /// the button it was opened from.
    /// </summary>
    public IEnumerator CreateRewardConfirmModal(MasterEvent.List eventData, ReleaseEvent.List? releaseEvent, PushButton? button)
    {
        if (rewardConfirmModalTemplate == null)
        {
            NotBuilt.Tell();
            yield break;
        }

        // While the icon loads, rewardConfirmModal is still null and cannot stop a second press,
        // so touches are blocked for that time.
        LoadingManager.BlockTouch();
        Texture? huntIcon = null;
        if (ResponseCache.MetaGetData?.GetMasterEventItem(eventData.id) is { } eventItem && ResponseCache.MetaGetData.GetItem(eventItem.item_id) is { } item)
        {
            var loaded = false;
            // The wait ends on the flag and not on the texture, because the callback may bring a
            // null texture and the loop would then go on for good.
            GeneralImageManager.Load(item.ItemIconPath, texture => (huntIcon, loaded) = (texture, true), bHighPriority: true);
            while (!loaded)
            {
                yield return null;
            }
        }

        LoadingManager.UnblockTouch();
        rewardConfirmModal = Instantiate<RewardConfirmModalUI>(rewardConfirmModalTemplate);
        if (rewardConfirmModal != null)
        {
            var phone = PhoneUIManager.Instance;
            var renderType = phone?.CurrentRenderType;
            phone?.CurrentRenderType = PhoneUIManager.RenderType.TypeUI;
            yield return rewardConfirmModal.Initialize(
                EventDataManager.GetByEventID(eventData.id),
                RewardConfirmModalUI.TabType.HantReward,
                () => SceneHome.SceneHome.PlayHomeScene(false, false, false, 0),
                null,
                () =>
                {
                    if (phone != null && renderType is { } kept)
                    {
                        phone.CurrentRenderType = kept;
                    }

                    LoadingManager.UnblockTouch();
                    // Rewards may have been taken in the dialog, so an opened re-run reads its
                    // progress again; one that is not open has no need to.
                    if (isRevial)
                    {
                        SetEventLoadData();
                    }

                    // From here on RewardsPressed accepts a press again.
                    rewardConfirmModal = null;
                },
                huntIcon,
                isFromQuestMap: false,
                isRerareVeruv: true,
                isRevival: isRevial);
        }

        Highlight(button);
    }

    /// <summary>Counts down the free opening; once it is gone, the panel offers the paid ones.</summary>
    public IEnumerator FreeCloseCount()
    {
        // Without an entry, or with its free time already over, the limit is hidden and the labels
        // and mark stay as SetEvent and ShowCosts left them.
        if (revaivalEvent is not { } entry || entry.free_close_datetime == "" || GameTimer.Now > entry.FreeCloseDatetime)
        {
            SetActive(eventFreeRimit, false);
            yield break;
        }

        SetActive(eventFreeRimit, true);
        // The free time ends at its hour, whether or not the event has been read again since.
        while (revaivalEvent is { is_free: not 0 } watched && GameTimer.Now <= watched.FreeCloseDatetime)
        {
            // At the very last moment the remaining time can be zero, for which FreeText gives
            // null; the label then keeps its text. With 2 days and 5 hours left it shows 2 days,
            // with 1 day and 23 hours it shows 47 hours.
            SetText(eventFreeRimitText, FreeText(watched.FreeCloseDatetime - GameTimer.Now) ?? eventFreeRimitText?.Text);
            yield return null;
        }

        // Reached when the time is up, when is_free is cleared by an opening or a tab's watch, or
        // when the panel moves to another entry. The price group replaces the free label.
        SetActive(eventOpenButtonText_CostItem, true);
        SetActive(eventFreeRimit, false);
        SetActive(eventOpenButtonText_Free, false);

        // An opening clears the free mark too: the re-run is running then, not stopped.
        catAnimation?.SetMark(revaivalEvent is not { is_revival: 1 } opened || opened.CloseDatetime < GameTimer.Now);
    }

    /// <summary>The boxes gone through of a box-gacha event, out of those there are to go through.</summary>
    public void SetBoxGachaNum(BoxGacha boxGacha)
    {
        var (done, total) = BoxProgress(boxGacha);
        // An event without boxes gives 0 of 0, which counts as complete as well.
        if (done >= total)
        {
            SetActive(textExecutionNum, false);
            SetActive(textBoxGachaComplite, true);
        }
        else
        {
            SetActive(textExecutionNum, true);
            SetText(textExecutionNum, string.Format(LocalizeManager.Get("EVENT_RERUN_BOXGACHA_EXECUTION_NUM"), done, total));
            SetActive(textBoxGachaComplite, false);
        }
    }

    /// <summary>
    /// Locks the buttons until WaitTap releases them.
    /// </summary>
    public void TapStop() => Array.ForEach(Buttons, button => SetButtonInteractable(button, false));

    public IEnumerator WaitTap()
    {
        // Two frames pass before the buttons answer again, so a tap made in between is lost.
        yield return null;
        yield return null;
        Array.ForEach(Buttons, button => SetButtonInteractable(button, true));
    }

    /// <summary>Boxes that loop have no last box to finish; the current box counts once it is empty, unless it is a loop's last.</summary>
    public static (int Done, int Total) BoxProgress(BoxGacha boxGacha)
    {
        var (total, done) = (0, 0);
        foreach (var gacha in boxGacha.list.Rows())
        {
            var boxes = gacha.box.Rows().ToList();
            var loops = gacha.Master?.IsLoop ?? false;
            // A looping gacha leaves its last box out of the total: 5 boxes count as 4 when they
            // loop and as 5 when they do not. One without master data is counted like a looping
            // one here.
            total += boxes.Count - (loops || gacha.Master is null ? 1 : 0);
            // A gacha with no current box is taken to stand at its first.
            var current = gacha.GetCurrentBox() ?? boxes.FirstOrDefault();
            // The index equals the number of boxes already passed: standing at the third gives 2.
            // A box missing from the list gives -1, which is raised to 0.
            done += Math.Max(0, current is null ? 0 : boxes.IndexOf(current));
            var isLoopingLast = current is not null && current == boxes.LastOrDefault() && loops;
            // An empty third box of five turns 2 into 3. At the fifth box of a loop, done is
            // already 4 of 4, and counting that box as well would give 5 of 4.
            if (!isLoopingLast && current is not null && gacha.GetBoxRemainingNum(current.box_id) == 0)
            {
                done++;
            }
        }

        return (done, total);
    }

    /// <summary>Days from 2 days left, then hours, minutes and seconds; nothing once the time is up.</summary>
    public static string? FreeText(TimeSpan left) => left.TotalDays >= 2
        ? string.Format(LocalizeManager.Get("EVENT_RERUN_ICON_FREE_DAYS"), (int)left.TotalDays)
        : left > TimeSpan.Zero ? string.Format(LocalizeManager.Get("EVENT_RERUN_ICON_FREE_TIME"), (int)left.TotalHours, left.Minutes, left.Seconds) : null;

    /// <summary>Quest progress in whole percent, truncated; 0 without quests.</summary>
    public static int Percent(int count, int max) => max == 0 ? 0 : count * 100 / max;

    protected override void OnEnable()
    {
        base.OnEnable();
        if (countdownStarted)
        {
            // The countdown starts over on each enable, and the old routine is stopped first so
            // that two do not write the same label.
            StopRoutine(freeCloseRoutine);
            freeCloseRoutine = StartRoutine(FreeCloseCount());
        }
    }

    private static void Highlight(PushButton? button)
    {
        if (button != null && button.GetComponent<Animator>() is { } animator)
        {
            animator.Play(HighlightedState);
        }
    }

    private void GoPressed(int eventId)
    {
        SePlayer.PlaySE(SeId.DecideSmall);
        StartRoutine(GoEvent(eventId));
    }

    /// <summary>
    /// Fills the panel from the cached detail and connects the buttons that depend on it. It runs
    /// after each request, whether that succeeded or not, so it may be called several times for one
    /// event.
    /// </summary>
    private void OnDetail()
    {
        var answer = ResponseCache.EventGetRevivalDetail;
        // The cache may be empty or hold an event the player has since left: if 12 was asked for
        // and 15 is now selected, the answer for 12 is dropped here.
        if (answer?.revival_detail is not { } detail || detail.event_id != selectEventId || revaivalEvent is not { } entry || eventData is not { } master)
        {
            return;
        }

        // Null when the answer lists no released event; the rule and reward buttons then play
        // their sound and open nothing.
        var release = answer.release_event.list is { Length: > 0 } released ? released[0] : null;
        // The listener keeps this very detail, so the price checked at the press is the one on
        // display; the next detail replaces it.
        SetButtonListener(eventOpenButton, () => OpenEvent(detail, release, entry));
        SetButtonListener(eventOpenButton_endEvent, () => OpenEvent(detail, release, entry));
        // An opened re-run shows its start and end; one not yet open shows how many days an
        // opening lasts.
        SetText(reproducePeriodText, entry.is_revival == 1
            ? string.Format(LocalizeManager.Get("EVENT_RERUN_REPRODUCE_PERIOD"), DateText.DateAndTime(detail.StartDatetime.ToLocalTime()), DateText.DateAndTime(detail.CloseDatetime.ToLocalTime()))
            : LocalizeManager.FormatPlural("EVENT_RERUN_REPRODUCE_DAY", detail.revival_days));
        SetText(playNumText, LocalizeManager.FormatPlural("EVENT_RERUN_PLAY_NUM", detail.revival_count));
        // Whole-number division drops the rest: 7 of 9 quests are 700 / 9, shown as 77.
        SetText(breakthroughRateText, string.Format(LocalizeManager.Get("EVENT_RERUN_BREAKTHROUGH_RATE"), Percent(detail.quest_progress_count, detail.quest_progress_max)));
        SetText(getRateText, string.Format(LocalizeManager.Get("EVENT_RERUN_GET_REWARD"), detail.reward_progress_page, detail.reward_progress_count, detail.reward_progress_max));
        ShowCosts(detail, entry);
        SetButtonListener(ruleButton, () =>
        {
            SePlayer.PlaySE(SeId.DecideSmall);
            if (release is not null)
            {
                StartRoutine(CreateEventRule(master, release));
            }
        });

        Action rewards = () => RewardsPressed(master, release, rewardButton);
        // Both kinds of event share this panel, so each branch also hides what the other one
        // shows.
        if (master.type != (int)EventType.BoxGacha)
        {
            SetActive(rewardGroup, true);
            SetActive(getRateText, true);
            SetActive(buttonBoxGacha, false);
            SetActive(rewardButton, true);
            SetButtonListener(rewardButton, rewards);
            return;
        }

        SetActive(getRateText, false);
        SetActive(rewardButton, false);
        SetActive(rewardGroup, false);
        SetActive(buttonBoxGacha, true);
        SetActive(goMarkBoxGacha, true);
        SetActive(goBoxGachaLayout, true);
        // Without box data the counts stay as they are; SetEvent has blanked them for a new event.
        if (release?.box_gacha is { } boxGacha)
        {
            SetActive(textBoxNum, false);
            SetActive(goMarkLoop, false);
            SetBoxGachaNum(boxGacha);
        }

        buttonBoxGacha?.Init(LocalizeManager.Get("EVENT_RERUN_BOXGACHA_LIST"), () => RewardsPressed(master, release, buttonBoxGacha.GetComponent<PushButton>()), false);
    }

    private void RewardsPressed(MasterEvent.List master, ReleaseEvent.List? release, PushButton? button)
    {
        // The dialog in view is kept, as a second one would overwrite the field that tracks the
        // first.
        if (rewardConfirmModal != null)
        {
            return;
        }

        SePlayer.PlaySE(SeId.DecideSmall);
        // The release entry decides only whether the dialog may open; the dialog's event is looked
        // up by id, which is why null is passed on.
        if (release is not null)
        {
            StartRoutine(CreateRewardConfirmModal(master, null, button));
        }
    }

    private void ShowCosts(RevivalDetail detail, RevivalEvent.List entry)
    {
        // The group is hidden during the free time, but its labels are still filled below, so
        // FreeCloseCount can show the price by switching the group on.
        SetActive(eventOpenButtonText_CostItem, entry.is_free != 1);
        SetActive(eventOpenButtonText_endEvent_CostItem, entry.is_free != 1);
        // A price that this event lacks must not remain from the last one, and the check for the
        // separator below relies on these being off.
        foreach (var label in new[] { eventOpenButtonText_CostItem1Num, eventOpenButtonText_CostItem2Num, eventOpenButtonText_endEvent_CostItem1Num, eventOpenButtonText_endEvent_CostItem2Num })
        {
            SetActive(label, false);
        }

        foreach (var cost in detail.cost ?? [])
        {
            // Tickets go to the first label and gems to the second, in both layouts; a cost of
            // another type, or an unknown item, shows nothing.
            var (first, second) = ItemDataManager.Get(cost.item_id)?.ItemType switch
            {
                (int)ItemType.Event => (eventOpenButtonText_CostItem1Num, eventOpenButtonText_endEvent_CostItem1Num),
                (int)ItemType.GemCard => (eventOpenButtonText_CostItem2Num, eventOpenButtonText_endEvent_CostItem2Num),
                _ => (null, null),
            };
            foreach (var label in new[] { first, second })
            {
                SetText(label, cost.need_count.ToString("#,0"));
                SetActive(label, label != null);
            }
        }

        // The separator appears when a ticket price and a gem price are both present; a single
        // price stands alone.
        SetActive(eventOpenButtonText_CostItemOrObj, IsShown(eventOpenButtonText_CostItem1Num) && IsShown(eventOpenButtonText_CostItem2Num));
        SetActive(eventOpenButtonText_endEvent_CostItemOrObj, IsShown(eventOpenButtonText_endEvent_CostItem1Num) && IsShown(eventOpenButtonText_endEvent_CostItem2Num));

        // Looks at the label's own switch, so the answer does not depend on whether the
        // surrounding group is hidden for a free opening.
        static bool IsShown(Label? label) => label != null && label.SceneObject.ActiveSelf;
    }
}
