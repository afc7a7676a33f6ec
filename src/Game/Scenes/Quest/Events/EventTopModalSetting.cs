/*
 * Runs the life of the event page from a singleton, so its coroutines do not depend on the page
 * staying active. Creation removes any earlier page, builds a new one unseen, starts its screen
 * capture, animates it in and then may open the rules. Closing runs the caller's event, releases
 * the capture, animates out and destroys the view. Input is switched off for the opening animation
 * and back on afterwards. The static helpers go through CurrentModalInstance and so do nothing, or
 * answer with a default, when there is no page.
 */
using MIRLAK.SceneHome.UI.HomeBanner;
using EngineUtil.Animation;
using MIRLAK.Network.Response;
using EngineUtil;
using EngineUtil.Scene;
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.Util.Sound;

namespace MIRLAK.SceneQuest.UI.Event;

/// <summary>Owns the one event top page there may be: makes it, closes it, hides it under an app and answers for it.</summary>
public sealed class EventTopModalSetting : BehaviourSingleton<EventTopModalSetting>
{
    public const string TemplatePath = "Quest/Event/EventTopModal";

    private EventTopModalUI? eventTopModalUI;

    /// <summary>The page, or null once its view has gone: closing destroys the view and leaves the field as it was.</summary>
    public static EventTopModalUI? CurrentModalInstance => IsExistInstance && Instance.eventTopModalUI != null ? Instance.eventTopModalUI : null;

    public static bool IsOpenEventTopModal => CurrentModalInstance != null;

    /// <summary>
    /// Open but hidden under an app counts as not active, while IsOpenEventTopModal still says
    /// true.
    /// </summary>
    public static bool IsActiveEventTopModal => CurrentModalInstance is { } page && page.SceneObject.ActiveInHierarchy && page.Enabled;

    public static int NowOpenEventID => CurrentModalInstance?.EventID ?? 0;

    /// <summary>The caller yields on it; it ends once the page is in, or at once when the page cannot be made.</summary>
    public static IEnumerator CreateEventTopModal(
        EventDataManager.EventData eventData, Action? onCaptureBeforeEvent, Action? onCaptureAfterEvent, Action? onPromoButtonEvent, Action? toHomeEvent,
        Action? closeEvent, Action? badgeEvent, Action? launcherEvent, bool isFromQuestMap, bool isFromAnniversary, bool isLayerUI) =>
        Instance._CreateEventTopModal(eventData, onCaptureBeforeEvent, onCaptureAfterEvent, toHomeEvent, closeEvent, badgeEvent, launcherEvent,
            isFromQuestMap, isFromAnniversary, isLayerUI);

    public static void SetActiveEventTopModal(bool flag)
    {
        if (CurrentModalInstance is not { } page)
        {
            return;
        }

        page.SetActive(flag);
        // Showing the page brings the launcher back; hiding it leaves the launcher as it is.
        if (flag)
        {
            SetActiveLauncher(true);
        }
    }

    /// <summary>The page's reward dialog goes first, then the page.</summary>
    public static void DestroyModals()
    {
        if (!IsExistInstance)
        {
            return;
        }

        if (Instance.eventTopModalUI != null)
        {
            // The reward dialog is instantiated without a parent, so destroying the page would not
            // take it along.
            if (Instance.eventTopModalUI.RewardConfirmModalUI != null)
            {
                Destroy(Instance.eventTopModalUI.RewardConfirmModalUI.SceneObject);
            }

            Destroy(Instance.eventTopModalUI.SceneObject);
        }

        Instance.eventTopModalUI = null;
    }

    public static void UpdateBadgeInfo() => CurrentModalInstance?.UpdateBadgeInfo();

    public static void PauseUpdateEventRewardEndDateTime() => CurrentModalInstance?.PauseUpdateEventRewardEndDateTime();

    public static void ResumeUpdateEventRewardEndDateTime() => CurrentModalInstance?.ResumeUpdateEventRewardEndDateTime();

    public static void SetActiveLauncher(bool active) => Launcher.Launcher.Enable = active;

    /// <summary>
    /// Started on the singleton, because the routine ends by destroying the page it animates.
    /// </summary>
    public static void CloseEventTopModal(EventTopModalUI? page, AnimationInOut? modalControl, Action? closeEvent) =>
        StartRoutineByInstance(Instance.CloseModal(page, modalControl, closeEvent));

    internal static void StartRule(EventTopModalUI page) => StartRoutineByInstance(page.CreateEventRule());

    private IEnumerator _CreateEventTopModal(
        EventDataManager.EventData? eventData, Action? onCaptureBeforeEvent, Action? onCaptureAfterEvent, Action? toHomeEvent, Action? closeEvent,
        Action? badgeEvent, Action? launcherEvent, bool isFromQuestMap, bool isFromAnniversary, bool isLayerUI)
    {
        // Tested before DestroyModals, so a missing event or template leaves a page that is
        // already open untouched.
        if (eventData is null || Resources.Load<SceneObject>(TemplatePath) is not { } template)
        {
            yield break;
        }

        DestroyModals();
        if (Instantiate<EventTopModalUI>(template) is not { } page)
        {
            yield break;
        }

        HomeBannerViewController.SendView(AccessType.Event, eventData.EventId);
        if (SceneManager.CurrentSceneId == SceneId.SceneQuest || isLayerUI)
        {
            page.SceneObject.SetLayerRecursively((int)Layer.UI);
        }

        // Off until the animation below has ended, so that no button is pressed on a half-shown
        // page.
        EventSystemInstance.Enabled = false;
        eventTopModalUI = page;
        var modalControl = page.ModalControl;
        page.SetActionDidCaptureTex(() => page.CanvasGroupAlpha = 1);
        // The page stays invisible until its capture is done, when the callback above shows it.
        // That callback is set before Capture is called so that it cannot be missed.
        page.CanvasGroupAlpha = 0;
        page.Initialize(eventData, () => CloseEventTopModal(page, modalControl, closeEvent), null, toHomeEvent, badgeEvent, isFromQuestMap, isFromAnniversary);
        page.SetLauncherEvent(() => launcherEvent?.Invoke());
        SePlayer.PlaySE(SeId.ShowPopup);
        page.Capture();

        // Runs once the capture has been requested, not before it. Its counterpart
        // onCaptureAfterEvent waits for the opening animation, not for the capture.
        onCaptureBeforeEvent?.Invoke();
        SetActiveLauncher(true);
        if (modalControl != null)
        {
            yield return modalControl.In();
        }

        onCaptureAfterEvent?.Invoke();
        EventSystemInstance.Enabled = true;
        // Zero means the rules have not been shown yet; CreateEventRule sets it to 1. The page is
        // tested again because it may have been destroyed during the animation.
        if (eventData.Data is { is_url_view: 0 } && page != null)
        {
            StartRule(page);
        }
    }

    private IEnumerator CloseModal(EventTopModalUI? page, AnimationInOut? modalControl, Action? closeEvent)
    {
        // Runs before the closing animation, so the caller's screen can be ready by the time the
        // page leaves.
        closeEvent?.Invoke();
        if (page != null)
        {
            page.ReleaseCaptureTex();
        }

        if (modalControl == null)
        {
            EventSystemInstance.Enabled = true;
            yield break;
        }

        SePlayer.PlaySE(SeId.Select);
        SePlayer.PlaySE(SeId.ShowPopup);
        yield return modalControl.Out();
        OnFinish(page);
    }

    private static void OnFinish(EventTopModalUI? page)
    {
        EventSystemInstance.Enabled = true;
        // A page destroyed during the animation needs no second Destroy, and the launcher is then
        // left alone. Otherwise the launcher is turned on, except in the home scene, where it is
        // turned off.
        if (page != null)
        {
            Destroy(page.SceneObject);
            SetActiveLauncher(SceneManager.CurrentSceneId != SceneId.SceneHomeNew);
        }
    }
}
