/*
 * Confirms and carries out the opening of a re-run event. Init fills the dialog, shows either the
 * free button or the paying ones, and starts FirstFreeCount, which changes the layout once the
 * free period is over. The free button and Pay both start OpenEvent, which sends the request, runs
 * endAct, closes the dialog and may start a story scene. closeAction leaves without opening
 * anything. The routines work on the fields set by Init, so Init has to come first.
 */
using EngineUtil;
using EngineUtil.Animation;
using MIRLAK.App;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.SceneHome.UI;
using MIRLAK.Util.Sound;

namespace MIRLAK.SceneRerareVeruv;

/// <summary>
/// The dialog in which the player confirms the opening of a re-run and chooses how to pay: nothing for a free first opening, or a ticket
/// or gems, whichever the player can afford. It opens the re-run, tells the panel, and plays the event's opening story if it has one.
/// </summary>
public class RerareVeruvConfirmModal : UIBase
{
    [Bound] private PushButton? eventTrigger;
    [Bound] private Label? eventNameText;
    [Bound] private Label? messageText;
    [Bound] private RawImage? iconTex;
    [Bound] private AnimationInOut? anim01;
    [Bound] private SceneObject? normalBtnGroup;
    [Bound] private PushButton? leftButton;
    [Bound] private Label? leftButtonText;
    [Bound] private Label? leftButtonNeedHeadText;
    [Bound] private Label? leftButtonNeedNumText;
    [Bound] private RawImage? leftButtonIcon;
    [Bound] private SceneObject? leftItemHeader;
    [Bound] private PushButton? rightButton;
    [Bound] private Label? rightButtonText;
    [Bound] private Label? rightButtonNeedHeadText;
    [Bound] private Label? rightButtonNeedNumText;
    [Bound] private SceneObject? rightItemHeader;
    [Bound] private PushButton? closeButton;
    [Bound] private Label? closeButtonText;
    [Bound] private PushButton? freeButton;
    [Bound] private Label? freeButtonText;
    [Bound] private Label? freeButtonFirstOnlyText;

    /// <summary>
    /// Run by OpenEvent after the start request and before the closing animation; cancelling does
    /// not run it.
    /// </summary>
    private Action? endAct;
    private RevivalDetail? revivalDetail;
    private ReleaseEvent.List? releaseData;
    private RevivalEvent.List? revival;
    /// <summary>
    /// The running countdown, kept so that Init, Pay and closeAction can stop it.
    /// </summary>
    private Routine? freeCount;

    /// <summary>
    /// Passed on to the scene options when a story is played, so SetYear has to be called before
    /// the opening.
    /// </summary>
    public int selectYear { get; private set; }

    public void Init(RevivalDetail revivalDetail, ReleaseEvent.List? releaseData, RevivalEvent.List revival, Action? endAct)
    {
        (this.revivalDetail, this.releaseData, this.revival, this.endAct) = (revivalDetail, releaseData, revival, endAct);
        SetText(messageText, LocalizeManager.Get("EVENT_RERUN_MODAL_MESSAGE"));
        SetText(eventNameText, ResponseCache.GetMasterEvent(revivalDetail.event_id)?.title ?? "");
        GeneralImageManager.Load(AppIconCreator.CreateEventIconTexPath(revivalDetail.event_id), iconTex);
        var eventId = revivalDetail.event_id;
        if (revival.is_free == 1)
        {
            SetActive(normalBtnGroup, false);
            SetActive(freeButton, true);
            SetText(freeButtonText, LocalizeManager.Get("EVENT_RERUN_MODAL_FREE"));
            SetText(freeButtonFirstOnlyText, LocalizeManager.Get("EVENT_RERUN_MODAL_FREE_FIRST_ONLY"));
            SetButtonListener(freeButton, () =>
            {
                SePlayer.PlaySE(SeId.DecideSmall);
                // Item id 0 goes with the request when nothing is paid.
                StartRoutine(OpenEvent(eventId, 0));
            });
        }
        else
        {
            LayOutPaying();
        }

        SetText(closeButtonText, LocalizeManager.Get("EVENT_RERUN_MODAL_CANCEL"));
        SetButtonListener(closeButton, closeAction);
        // The event trigger cancels just as the close button does.
        SetButtonListener(eventTrigger, closeAction);
        SetActive(this, true);
        SetActive(anim01, true);
        anim01?.In();
        // The dialog is reused, so a countdown from an earlier opening is stopped before a new one
        // starts; otherwise two could run at once.
        StopRoutine(freeCount);
        freeCount = StartRoutine(FirstFreeCount());
    }

    public void SetYear(int year) => selectYear = year;

    /// <summary>Opens the re-run, tells the panel, and plays the event's opening story, after which the app selects the event again.</summary>
    public IEnumerator OpenEvent(int eventId, int ItemId)
    {
        // Locked while the request runs, so a second press cannot send another start or pay twice.
        // They are unlocked at the end because the same dialog serves the next event.
        SetButtonInteractable(freeButton, false);
        SetButtonInteractable(leftButton, false);
        SetButtonInteractable(rightButton, false);
        yield return RerareVeruvApiManager.RevivalStart(eventId, ItemId, true);
        endAct?.Invoke();
        if (anim01 != null)
        {
            yield return anim01.Out();
        }

        // A story is played for a scenario id above 0; a missing scenario or an id of 0 just
        // closes the dialog.
        if (releaseData?.scenario is { scenario_id: > 0 } scenario)
        {
            // Written before the scene changes, so the choice is there when the re-run scene comes
            // back after the story.
            SceneRerareVeruv.option.selectEventId = eventId;
            SceneRerareVeruv.option.selectYear = selectYear;
            Adv.Manager.PlayWithScene(scenario.scenario_id, SceneId.SceneRerareVeruv, bRevival: true, ReadCategoryType.None, bParameter: false, default);
        }

        SetActive(this, false);
        SetButtonInteractable(freeButton, true);
        SetButtonInteractable(leftButton, true);
        SetButtonInteractable(rightButton, true);
    }

    /// <summary>A dialog opened for a free opening turns into the paying one when the free period ends while it is open.</summary>
    public IEnumerator FirstFreeCount()
    {
        // By the clock, as the tab's mark goes: the dialog does not hang on the tab's own count, which stops when the tab is hidden.
        while (revival is { is_free: not 0 } free && GameTimer.Now <= free.FreeCloseDatetime)
        {
            // Checks again every frame. The closing moment itself still counts as free, because
            // the comparison includes it.
            yield return null;
        }

        // Reached at once when the event is not free. The layout Init has just made is then
        // repeated with the same result.
        LayOutPaying();
    }

    public IEnumerator Close()
    {
        if (anim01 != null)
        {
            yield return anim01.Out();
        }

        SetActive(this, false);
    }

    /// <summary>
    /// Stops the countdown before the closing animation, so the layout cannot change while the
    /// dialog leaves.
    /// </summary>
    public void closeAction()
    {
        SePlayer.PlaySE(SeId.Cancel);
        StopRoutine(freeCount);
        StartRoutine(Close());
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // Makes the device's back action cancel the dialog for as long as it is enabled; OnDisable
        // removes the same method again.
        BackButtonManager.SetBackAction(closeAction);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        BackButtonManager.DelItemBackAction(closeAction);
    }

    /// <summary>
    /// Builds the paying layout from nothing, so it can run again over the free layout or over
    /// itself. Everything is hidden first, then a button is shown for each kind of payment the
    /// player can afford. With a cost of 3 tickets and 2 held, the left button stays hidden; if
    /// gems fall short as well, neither button shows and the player can only cancel.
    /// </summary>
    private void LayOutPaying()
    {
        if (revivalDetail is not { } detail)
        {
            return;
        }

        var eventId = detail.event_id;
        SetActive(normalBtnGroup, true);
        SetActive(leftButton, false);
        SetActive(rightButton, false);
        SetActive(leftItemHeader, false);
        SetActive(rightItemHeader, false);
        SetActive(freeButton, false);
        SetText(leftButtonNeedHeadText, LocalizeManager.Get("EVENT_RERUN_MODAL_NEED_HEAD"));
        SetText(rightButtonNeedHeadText, LocalizeManager.Get("EVENT_RERUN_MODAL_NEED_HEAD"));
        // There is one button per kind, so if two affordable costs share a kind, the later one
        // takes the button. A null cost list leaves both hidden.
        foreach (var cost in detail.cost ?? [])
        {
            var item = ItemDataManager.Get(cost.item_id);
            var itemId = cost.item_id;
            // A ticket is checked against the count of that very item, whereas gem cards are
            // checked against their combined total. Holding exactly the needed count is enough.
            if (item?.ItemType == (int)ItemType.Event && item.Data.TotalCount >= cost.need_count)
            {
                SetText(leftButtonText, item.MasterData?.title ?? "");
                SetText(leftButtonNeedNumText, cost.need_count.ToString());
                SetActive(leftButton, true);
                SetActive(leftItemHeader, true);
                SetButtonListener(leftButton, () => Pay(eventId, itemId));
                // Hidden until its texture arrives, so the icon of an earlier event does not show
                // in the meantime.
                SetActive(leftButtonIcon, false);
                GeneralImageManager.Load(item.MasterData?.ItemIconPath, texture =>
                {
                    // The load can finish after the icon is gone, so it is checked again inside
                    // the callback.
                    if (leftButtonIcon == null)
                    {
                        return;
                    }

                    if (texture != null)
                    {
                        SetTexture(leftButtonIcon, texture);
                    }

                    SetActive(leftButtonIcon, true);
                });
            }
            else if (item?.ItemType == (int)ItemType.GemCard && ItemDataManager.GemCardTotalCount >= cost.need_count)
            {
                SetText(rightButtonText, item.MasterData?.title ?? "");
                SetText(rightButtonNeedNumText, cost.need_count.ToString());
                SetActive(rightButton, true);
                SetActive(rightItemHeader, true);
                SetButtonListener(rightButton, () => Pay(eventId, itemId));
            }
        }
    }

    /// <summary>
    /// The countdown is stopped first: if the free period ended during the request, LayOutPaying
    /// would rebuild the buttons in the middle of the payment.
    /// </summary>
    private void Pay(int eventId, int itemId)
    {
        SePlayer.PlaySE(SeId.DecideSmall);
        StopRoutine(freeCount);
        StartRoutine(OpenEvent(eventId, itemId));
    }
}
