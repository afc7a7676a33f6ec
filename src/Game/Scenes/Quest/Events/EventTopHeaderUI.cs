/*
 * Sets up the bar over the event page and decides what going back means there. Initialize picks a
 * label and an action from the way the page was opened, gives the action to both the on-screen
 * button and the device's back key, and wires the home button. The choice depends on the boot info
 * kept in the quest scene's option, parts of which Initialize also clears. OnEnable and OnDisable
 * then keep the back key in step with whether the header is shown.
 */
using EngineUtil;
using EngineUtil.Scene;
using MIRLAK.Common.Header;
using MIRLAK.Localize;
using MIRLAK.SceneHome.App;
using MIRLAK.Util.Sound;

namespace MIRLAK.SceneQuest.UI.Event;

/// <summary>The event top's bar: its title, the currencies, and a back button that leads where the page was opened from.</summary>
public sealed class EventTopHeaderUI : UIBase
{
    [Bound] private CanvasGroup? canvasGroup;
    [Bound] private TitleBase? title;
    [Bound] private PushButton? backAppButton;
    [Bound] private Label? backAppButtonText;
    [Bound] private PushButton? homeButton;
    [Bound] private Label? titleText;
    [Bound] private HeaderCommon? headerCommon;

    private Action? closeEvent;
    private Action? toHomeEvent;

    /// <summary>What the device's back key does while the header is shown.</summary>
    public Action? BackAction { get; private set; }

    /// <summary>
    /// True shows the header and lets it take touches; false makes it transparent and dead to
    /// touch, both buttons included.
    /// </summary>
    public bool SetTouchBlockRaycast
    {
        set
        {
            if (canvasGroup != null)
            {
                (canvasGroup.BlocksRaycasts, canvasGroup.Alpha) = (value, value ? 1 : 0);
            }

            SetButtonInteractable(backAppButton, value);
            SetButtonInteractable(homeButton, value);
        }
    }

    public void Initialize(Action? closeEvent, Action? toHomeEvent, bool isFromQuestMap, bool isFromAnniversary)
    {
        (this.closeEvent, this.toHomeEvent) = (closeEvent, toHomeEvent);
        if (headerCommon != null)
        {
            headerCommon.SetCurrencyVisible(CurrencyType.Billing, true);
            headerCommon.SetCurrencyVisible(CurrencyType.Virtual, true);
            // The reward watch is held while currency is being bought, and the finished callback
            // below releases it and turns the launcher on.
            headerCommon.OnVirtualPlusButton = EventTopModalSetting.PauseUpdateEventRewardEndDateTime;
            headerCommon.OnVirtualSupplyFinished = () =>
            {
                EventTopModalSetting.SetActiveLauncher(true);
                EventTopModalSetting.ResumeUpdateEventRewardEndDateTime();
            };
            headerCommon.OnBillingPlusButton = () => SceneShop.SceneShop.IsFromEvent = true;
        }

        SetText(titleText, LocalizeManager.Get("EVENT_TOP_TITLE"));
        var option = SceneQuest.Option;
        var scene = SceneManager.CurrentSceneId;
        // From the map or the home scene a leftover card-search flag must not decide the way back.
        // It is cleared before boot is read below, or the old value would still win.
        if (isFromQuestMap || scene == SceneId.SceneHomeNew)
        {
            option.eventTopModalBootInfo = option.eventTopModalBootInfo with { isFromHowToGetCard = false };
        }

        // The first matching arm wins, so the order is the priority. In the quest scene with
        // isFromLauncher set and no earlier arm matching, the button goes home, although a later
        // arm fits the quest scene too. When nothing matches, the label is empty and the action
        // null.
        var boot = option.eventTopModalBootInfo;
        (string Label, Action? Action) back = true switch
        {
            _ when isFromQuestMap => (LocalizeManager.Get("HOME_APP_QUEST"), OnCloseButton),
            _ when boot.isFromHowToGetCard || boot.isFromCloseEventByStory => (AppSceneManager.PrevSceneNameToLocalized(SceneId.SceneQuest), LoadPrevAppScene),
            _ when boot.isFromLauncher => (LocalizeManager.Get("COMMON_HOME"), backHome),
            _ when scene == SceneId.SceneHomeNew && !isFromAnniversary => (LocalizeManager.Get("COMMON_HOME"), OnCloseButton),
            _ when scene == SceneId.SceneHomeNew => (LocalizeManager.Get("HOME_APP_ANNIVERSARY"), OnCloseButton),
            _ when scene == SceneId.SceneQuest && !option.IsToPromo() => (AppSceneManager.PrevSceneNameToLocalized(SceneId.SceneQuest),
                AppSceneManager.PrevSceneID(SceneId.SceneQuest) == SceneId.SceneHomeNew ? backHome : OnCloseButton),
            _ when scene == SceneId.SceneQuest => (LocalizeManager.Get("HOME_APP_QUEST"), OnCloseButton),
            _ when scene == SceneId.SceneRerareVeruv => (LocalizeManager.Get("HOME_APP_RERAREVERUV"), OnCloseButton),
            _ => ("", null),
        };
        // The story flag serves one opening: once it has led to the previous scene it is cleared,
        // so the next opening is judged afresh.
        if (boot.isFromCloseEventByStory && back.Action == LoadPrevAppScene)
        {
            option.eventTopModalBootInfo = option.eventTopModalBootInfo with { isFromCloseEventByStory = false };
        }

        BackAction = back.Action;
        BackButtonManager.SetBackAction(BackAction);
        title?.SetBackAppVisible(true);
        SetActive(title?.ButtonBackScreen, false);
        SetText(backAppButtonText, back.Label);
        SetButtonListener(backAppButton, BackAction);
        SetButtonListener(homeButton, backHome);
        SetActive(homeButton, true);
    }

    public void OnCloseButton()
    {
        SePlayer.PlaySE(SeId.Cancel);
        // Input stays off after this method, so closeEvent has to lead to something that turns it
        // on again, as EventTopModalSetting.CloseModal does.
        EventSystemInstance.Enabled = false;
        closeEvent?.Invoke();
    }

    public IEnumerator OnHomeButton()
    {
        SePlayer.PlaySE(SeId.Select);
        EventSystemInstance.Enabled = false;
        yield return EventTopModalUI.ToHome(toHomeEvent);
    }

    /// <summary>
    /// Runs through SceneManager and not on the header, because the way home can outlive the
    /// header.
    /// </summary>
    public void backHome() => SceneManager.StartRoutineAcrossScenes(OnHomeButton());

    /// <summary>
    /// Raises a flag and nothing more; the change of scene is left to whoever reads it.
    /// </summary>
    public void LoadPrevAppScene() => SceneQuest.Option.isBackPrevScene = true;

    /// <summary>Shown again after the page was hidden (an app opened over it), the header takes the back key back.</summary>
    protected override void OnEnable()
    {
        // The look at the top of the stack keeps the same action from being pushed twice in a row.
        // Before Initialize there is no action, and nothing is registered.
        if (BackAction is { } back && (!BackButtonManager.backActions.TryPeek(out var top) || top != back))
        {
            BackButtonManager.SetBackAction(back);
        }
    }

    protected override void OnDisable() => BackButtonManager.DelItemBackAction(BackAction);
}
