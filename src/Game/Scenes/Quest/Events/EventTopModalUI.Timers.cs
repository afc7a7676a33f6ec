
/*
 * Keeps the event page in step with the server clock while it is on screen. A frame watch counts
 * down to the start, and three routines watch the event's end, the end of the reward time and the
 * limited boost. Enabling the page starts the frame watch anew and restarts whichever routines had
 * been asked for before, since a routine only starts while the page is active in the hierarchy.
 * Reaching a limit either fetches the chapters again and redraws the page, or changes its look, or
 * sends the player home through a notice. The page also borrows the phone frame's render type
 * while enabled and gives it back when disabled.
 */
using EngineUtil.Scene;
using MIRLAK.App;
using MIRLAK.Common.Loading;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Modal;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.SceneHome;
using MIRLAK.SceneHome.UI;
using RenderType = MIRLAK.SceneHome.UI.PhoneUIManager.RenderType;

namespace MIRLAK.SceneQuest.UI.Event;

// The clock that the page watches while it is shown: the start, the end, the end of the reward time and the limited boost.
public sealed partial class EventTopModalUI
{
    /// <summary>
    /// From two whole days up the time is given in days, rounded down; below that the hours run
    /// past 24. So 2 days 23 hours reads as 2 days, and 1 day 23 hours as 47 hours with its minutes
    /// and seconds.
    /// </summary>
    private const int WholeDaysForDays = 2;

    private FrameWatch? releaseTime;
    private Routine? coUpdateEventEndDateTime;
    private Routine? coUpdateEventRewardEndDateTime;
    private Routine? coUpdateLimitHantBoostEndDateTime;
    private bool hasEventEndWatch;
    private bool hasRewardEndWatch;
    /// <summary>
    /// Set once the page has asked for its watches with an event record in hand. Until then
    /// OnEnable and the resume call start none, because there is no date to watch.
    /// </summary>
    private bool isStartUpdateDateTime;
    private bool isStartUpdateLimitHantBoostDateTime;
    private bool isFromQuestMap;
    private DateTime endLimitHantBoostTime;
    private bool bOpenExpire;
    private RenderType prevRenderTypeByEventTop = RenderType.Invalid;
    /// <summary>
    /// Kept apart from the page's own saved type because a detail dialog opens on top of the page,
    /// so both values have to be held at the same time.
    /// </summary>
    private RenderType prevRenderTypeByOpenModal = RenderType.Invalid;

    public float CanvasGroupAlpha
    {
        set => canvasGroup?.Alpha = value;
    }

    public bool SetTouchBlockRaycast
    {
        set
        {
            // Blocking and visibility go together here: false also makes the whole canvas group
            // transparent, and true sets it back to full alpha.
            if (canvasGroup != null)
            {
                (canvasGroup.BlocksRaycasts, canvasGroup.Alpha) = (value, value ? 1 : 0);
            }

            eventTopHeaderUI?.SetTouchBlockRaycast = value;
        }
    }

    /// <summary>"2 days" and more count in days, less in hours, minutes and seconds.</summary>
    public static string LeftTime(TimeSpan left, string daysKey, string timesKey, bool isPlural) =>
        left.TotalDays >= WholeDaysForDays
            ? isPlural ? LocalizeManager.FormatPlural(daysKey, (int)left.TotalDays) : DialogText.Format(daysKey, (int)left.TotalDays)
            : DialogText.Format(timesKey, (int)left.TotalHours, left.Minutes, left.Seconds);

    public void SetActive(bool flag)
    {
        SetActive(SceneObject, flag);
        if (RewardConfirmModalUI != null)
        {
            SetActive(RewardConfirmModalUI.SceneObject, flag);
            RewardConfirmModalUI.SetModalActive(flag);
        }

        // The box gacha point and badge are read again on each showing, so a change made while the
        // page was hidden is picked up.
        if (flag)
        {
            SetNowBoxGachaPoint();
            SetBoxGachaBadge();
        }
    }

    /// <summary>The complete look of the hunt, and the count of rewards that can be received now.</summary>
    public void UpdateBadgeInfo()
    {
        if (eventData is null)
        {
            return;
        }

        if (eventData.IsComplete)
        {
            SetActive(goRewardRoot, false);
            SetActive(goCompleteRoot, true);
            hantPointInfoUI?.SetComplete();
        }

        // Runs for a complete hunt too, since rewards already earned may still be waiting to be
        // received.
        hantRewardCheckButtonBadge?.SetNum(eventData.AllCanGetHantRewardNum);
    }

    public void SetNowBoxGachaPoint() => SetText(textHavePoint, DialogText.Format("EVENT_TOP_GETPOINT_TEXT",
        eventData?.EventStatus == EventStatus.Prerelease || boxGachaData is null ? "-" : boxGachaData.Data.point.ToString("#,0")));

    public void SetBoxGachaBadge() => boxGachaBadgeNum?.SetNum(boxGachaData?.GetExecutableCount() ?? 0);

    /// <summary>
    /// The flag stays set after the stop, so the watch still counts as asked for and OnEnable can
    /// start it again.
    /// </summary>
    public void PauseUpdateEventRewardEndDateTime()
    {
        if (hasRewardEndWatch)
        {
            StopRoutine(coUpdateEventRewardEndDateTime);
        }
    }

    /// <summary>
    /// Starting from the top loses nothing, as the watch keeps no progress and compares the clock
    /// with the end each frame. If the reward time ran out during the pause, the notice comes on
    /// resuming. It can be called without a pause before it, because the restart stops a running
    /// watch first.
    /// </summary>
    public void ResumeUpdateEventRewardEndDateTime()
    {
        if (isStartUpdateDateTime && IsRewardWatched)
        {
            RestartRewardEndWatch();
        }
    }

    public void OnOpenOrCloseModalEvent(bool isOpen)
    {
        SetActive(blockTap, isOpen);
        if (isOpen)
        {
            PauseUpdateEventRewardEndDateTime();
        }
        else
        {
            ResumeUpdateEventRewardEndDateTime();
        }
    }

    /// <summary>The page is drawn over a plain backdrop of its own, so there is nothing behind it to capture: it shows at once.</summary>
    public void Capture()
    {
        if (captureImage != null)
        {
            SetActive(captureImage, true);
        }

        // Invoked within this very call, so the action has to be set before Capture; one set later
        // is not called for this capture.
        onCaptureDone?.Invoke();
    }

    public void ReleaseCaptureTex() => SetActive(captureImage, false);

    public void SetActionDidCaptureTex(Action? action) => onCaptureDone = action;

    public void SetActiveBlockTap(bool active) => SetActive(blockTap, active);

    /// <summary>
    /// The action is looked up at the press and not at registration, so it may be set or replaced
    /// after OnCreate.
    /// </summary>
    public void OnLauncherAppEvent() => onLauncherEvent?.Invoke();

    protected override void OnCreate()
    {
        SceneManager.RegisterCanvas(canvas);
        Launcher.Launcher.RegistOnPressIconEvent(OnLauncherAppEvent, true, true);
    }

    protected override void OnEnable()
    {
        if (PhoneUIManager.Instance is { } phone)
        {
            prevRenderTypeByEventTop = phone.CurrentRenderType;
            phone.CurrentRenderType = RenderType.TypeModal;
        }

        // The old watch is stopped first, otherwise two would run and each could fetch the
        // chapters at the start.
        releaseTime?.Stop();
        releaseTime = WatchReleaseTime();
        if (eventData?.Data is not null)
        {
            SetBonusCardIcon();
        }

        // On the first enabling before Initialize all flags are false and nothing starts. Later, a
        // watch asked for while the page was inactive has its flag set but no routine, and this is
        // where it gets one.
        if (isStartUpdateDateTime)
        {
            if (hasEventEndWatch)
            {
                RestartEventEndWatch();
            }

            if (hasRewardEndWatch)
            {
                RestartRewardEndWatch();
            }

            if (isStartUpdateLimitHantBoostDateTime)
            {
                RestartLimitBoostCountdown();
            }
        }
    }

    protected override void OnDisable()
    {
        // Invalid means OnEnable found no phone frame and saved nothing, so there is no type to
        // give back.
        if (PhoneUIManager.Instance is { } phone && prevRenderTypeByEventTop != RenderType.Invalid)
        {
            phone.CurrentRenderType = prevRenderTypeByEventTop;
        }
    }

    protected override void OnDestroy()
    {
        StopRoutine(coUpdateEventEndDateTime);
        StopRoutine(coUpdateEventRewardEndDateTime);
        StopRoutine(coUpdateLimitHantBoostEndDateTime);
        // Must name the same method as in OnCreate, or the launcher would go on calling a
        // destroyed page.
        Launcher.Launcher.UnRegistOnPressIconEvent(OnLauncherAppEvent);
        base.OnDestroy();
    }

    private void RestartEventEndWatch()
    {
        RestartRoutine(ref coUpdateEventEndDateTime, CheckEventEndDate());
        // Set even when the page is inactive and no routine was started, so that OnEnable knows to
        // start it.
        hasEventEndWatch = true;
    }

    private void RestartRewardEndWatch()
    {
        RestartRoutine(ref coUpdateEventRewardEndDateTime, CheckEventRewardEndDate());
        hasRewardEndWatch = true;
    }

    private void RestartLimitBoostCountdown() => RestartRoutine(ref coUpdateLimitHantBoostEndDateTime, UpdateHantLimitBoostTime());

    /// <summary>
    /// Stops what the handle holds before starting anew, so each handle has at most one routine
    /// running. On an inactive page the handle becomes null and the start is left to OnEnable.
    /// </summary>
    private void RestartRoutine(ref Routine? handle, IEnumerator routine)
    {
        StopRoutine(handle);
        handle = SceneObject.ActiveInHierarchy ? StartRoutine(routine) : null;
    }

    /// <summary>Counts down to the start, from the frame after the page is shown; once the event opens, the chapters are fetched again and the page is built anew.</summary>
    private FrameWatch WatchReleaseTime()
    {
        // Both are captured by the watch below and live as long as it does. A fresh watch after
        // each enabling starts with both false.
        var (isCounting, shown) = (false, false);
        return WhileShown(() =>
        {
            if (!shown)
            {
                shown = true;
                return true;
            }

            // Without a record yet the watch waits on; without a start date, just below, there is
            // nothing to count and it ends.
            if (eventData?.Data is not { } record)
            {
                return true;
            }

            if (string.IsNullOrEmpty(record.start))
            {
                return false;
            }

            var left = record.Start - GameTimer.Now;
            if (left > TimeSpan.Zero)
            {
                isCounting = true;
                SetText(textCountdownNum, LeftTime(left, "EVENT_RELEASE_DATE", "EVENT_RELEASE_TIME", isPlural: true));
                return true;
            }

            // An event that was already open when the page was shown needs no reload. Shown at
            // 11:59 for a start at 12:00, the page counts, and at 12:00 it reloads even if the
            // record already says open; shown at 12:05 with an open record, it ends here.
            if (record.is_open != 0 && !isCounting)
            {
                return false;
            }

            // The reload runs as a routine of its own because the watch ends with this same step
            // and could not wait for the answer.
            StartRoutine(ReloadOnRelease());
            return false;
        });
    }

    private IEnumerator ReloadOnRelease()
    {
        LoadingManager.SetSimpleLoading(true, bBlackFilter: false, bTapBlocker: true, bProgress: false);
        yield return new QuestGetChapter().Send(QueueType.Sync);
        LoadingManager.SetSimpleLoading(false);
        Refresh();
    }

    /// <summary>
    /// Repeats the parts of Initialize that depend on the event's state. Banners, effect and fixed
    /// texts stay as they are, so they are not loaded twice.
    /// </summary>
    private void Refresh()
    {
        if (eventData is null)
        {
            return;
        }

        SetButtonActions();
        SetTermText();
        SetNextRewardInfo();
        SetRankingInfo();
        hantPointInfoUI?.Initialize(eventData, false, null, null);
        InitBoostInfo();
        SetActiveObjByEventStatus();
        if (eventData.Data is not null)
        {
            RestartEventEndWatch();
            if (IsRewardWatched)
            {
                RestartRewardEndWatch();
            }

            isStartUpdateDateTime = true;
        }
    }

    private IEnumerator CheckEventEndDate()
    {
        if (eventData?.Data is not { } first)
        {
            yield break;
        }

        // Tells an event that ends under the player's eyes from one opened after its end. The
        // second only gets the ended look; the first also fetches the chapters and the final rank.
        // A status still at Release after the end date counts as open, so it is fetched as well.
        var wasOpen = GameTimer.Now < first.End || first.status == (int)EventStatus.Release;
        // The record is read anew each frame, so a replaced record with another end date is
        // followed.
        while (eventData?.Data is { } record && GameTimer.Now < record.End)
        {
            yield return null;
        }

        if (eventData?.Data is null)
        {
            yield break;
        }

        if (!wasOpen)
        {
            SetEventEndAction();
            yield break;
        }

        LoadingManager.SetSimpleLoading(true);
        yield return new QuestGetChapter().Send(QueueType.Less);
        LoadingManager.SetSimpleLoading(false);
        // Keeps the record in hand if the manager no longer knows the event, so the steps below
        // still have data.
        eventData = EventDataManager.GetByEventID(EventID) ?? eventData;
        SetRankingInfo();
        SetEventEndAction();
    }

    private IEnumerator CheckEventRewardEndDate()
    {
        while (true)
        {
            // Checked each frame, so the watch ends by itself once the event has no hunt data.
            if (eventData is not { IsHunt: true, Data.hunt: { } hunt })
            {
                yield break;
            }

            if (GameTimer.Now < hunt.RewardEnd)
            {
                yield return null;
                continue;
            }

            break;
        }

        SetRewardTimeOver();
        // The watch runs again after each enabling or resume and would get here each time; the
        // flag keeps the notice to one per page, while the look above is applied again.
        if (bOpenExpire)
        {
            yield break;
        }

        bOpenExpire = true;
        // Declared ahead of the call because the button's action captures it; by the time of the
        // press it holds the opened dialog.
        ModalCommon? dialog = null;
        dialog = ModalManager.Open1Button(
            Size.S, "", LocalizeManager.Get("REWARD_CONFIRM_MODAL_CAN_BROWSE_TERM_EXCESS_TEXT"),
            LocalizeManager.Get("REWARD_CONFIRM_MODAL_CAN_BROWSE_TERM_EXCESS_OKBUTTON_TEXT"),
            () => SceneManager.StartRoutineAcrossScenes(CloseAttentionModal(dialog)), bOneShot: true);
        // The dialog must not close by itself, since CloseAttentionModal waits for its closing and
        // destroys it before going home.
        dialog?.IsAutoFinish = false;
    }

    private IEnumerator CloseAttentionModal(ModalCommon? dialog)
    {
        if (dialog != null)
        {
            yield return dialog.Finish();
            Destroy(dialog.SceneObject);
        }

        // Reached without a dialog too, so the way home does not depend on one having opened.
        yield return ToHome(toHomeEvent);
    }

    /// <summary>Leaves for the home under a still of the screen.</summary>
    public static IEnumerator ToHome(Action? toHomeEvent)
    {
        toHomeEvent?.Invoke();
        yield return LoadingManager.SetScreenCaptureLoading(false);
        // The load parameters are reset before the home scene is played, as it would otherwise
        // start with those left from an earlier visit.
        SceneHome.SceneHome.ResetLoadParams(forceExe: true);
        SceneHome.SceneHome.PlayHomeScene(false, false, false, 0);
    }

    /// <summary>
    /// Has no end of its own: after the limit it hides the boost panel each frame until it is
    /// restarted or the page is destroyed. A changed end time is picked up on the next frame.
    /// </summary>
    private IEnumerator UpdateHantLimitBoostTime()
    {
        while (true)
        {
            var left = endLimitHantBoostTime - GameTimer.Now;
            if (left <= TimeSpan.Zero)
            {
                SetActive(hantLimitBoostUI, false);
            }
            else
            {
                var text = LeftTime(left, "HOME_APP_EVENT_LEFTTIME_DAYS", "HOME_APP_EVENT_LEFTTIME_TIMES", isPlural: false);
                Array.ForEach(eventLimitDateText, label => SetText(label, text));
            }

            yield return null;
        }
    }

    /// <summary>
    /// There is one slot, so each call needs its restore before the next. Two in a row would save
    /// TypeUI over the page's own type and the frame would stay in the dialog's look.
    /// </summary>
    private void RememberRenderTypeForModal()
    {
        if (PhoneUIManager.Instance is { } phone)
        {
            prevRenderTypeByOpenModal = phone.CurrentRenderType;
            phone.CurrentRenderType = RenderType.TypeUI;
        }
    }

    private void RestoreRenderTypeForModal()
    {
        if (PhoneUIManager.Instance is { } phone && prevRenderTypeByOpenModal != RenderType.Invalid)
        {
            phone.CurrentRenderType = prevRenderTypeByOpenModal;
        }
    }
}
