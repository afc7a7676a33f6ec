/*
 * Opens and closes a group of buttons with one toggle, and passes each press to the action that
 * the owner has put in the matching field. Init closes the menu and sets it up for a story;
 * InitSns and InitPhone start from that and then hide buttons and swap the animations.
 * OnToggleChanged runs both directions, and the back key closes an open menu through closeAction.
 */
using EngineUtil.Animation;
using MIRLAK.Util.Sound;

namespace MIRLAK.Adv.Menu;

/// <summary>The folding menu of a story, a chat or a call.</summary>
public sealed class ToggleMenu : UIBase
{
    public Action? OnLog;
    public Action? OnVolume;
    public Action? OnSkip;
    public Action? OnUiDisplay;
    public Action? OnShare;

    [Bound] private Toggle toggle = null!;
    [Bound] private PushButton? buttonLog;
    [Bound] private PushButton? buttonVolume;
    [Bound] private PushButton? buttonSkip;
    [Bound] private PushButton? buttonUiDisplay;
    [Bound] private PushButton? buttonShare;
    [Bound] private AnimationInOut? animInOut;

    public void Init()
    {
        // Without notice, as OnToggleChanged would play the sound and the closing animation.
        toggle.SetWithoutNotify(false);
        SetToggleListener(toggle, OnToggleChanged);
        SetActive(buttonLog, true);
        SetActive(buttonSkip, true);
        SetActive(buttonUiDisplay, true);
        animInOut?.SetAnimationName("Menu_ADV_In", "Menu_ADV_Out");
        animInOut?.Out(OnFinishAnimation, bImmediate: true);
    }

    public void InitSns()
    {
        Init();
        SetActive(buttonLog, false);
        SetActive(buttonSkip, false);
        animInOut?.SetAnimationName("Menu_SNS_In", "Menu_SNS_Out");
    }

    public void InitPhone()
    {
        Init();
        SetActive(buttonUiDisplay, false);
        animInOut?.SetAnimationName("Menu_Phone_In", "Menu_Phone_Out");
    }

    protected override void OnStart()
    {
        SetToggleListener(toggle, OnToggleChanged);
        // The fields are read at the press, so the owner may fill them after this has run.
        SetButtonListener(buttonLog, () => Press(OnLog));
        SetButtonListener(buttonVolume, () => Press(OnVolume));
        SetButtonListener(buttonSkip, () => Press(OnSkip));
        SetButtonListener(buttonUiDisplay, () => Press(OnUiDisplay));
        SetButtonListener(buttonShare, () => Press(OnShare));
    }

    private static void Press(Action? action)
    {
        SePlayer.PlaySE(SeId.Select);
        action?.Invoke();
    }

    private void OnToggleChanged(bool on)
    {
        if (animInOut == null || animInOut.IsPlaying)
        {
            return;
        }

        SePlayer.PlaySE(SeId.Select);
        // Locked until OnFinishAnimation, so that a quick second tap cannot put the toggle out of
        // step with the animation.
        toggle.Interactable = false;
        if (on)
        {
            animInOut.In(OnFinishAnimation);
            StartRoutine(TakeBackKey(animInOut));
        }
        else
        {
            animInOut.Out(OnFinishAnimation);
            BackButtonManager.DelBackAction(closeAction);
        }
    }

    private IEnumerator TakeBackKey(AnimationInOut opening)
    {
        BackButtonManager.BackStop = true;
        yield return new WaitWhile(() => opening.IsPlaying);
        // Registered only once the menu is open, since OnToggleChanged ignores a close while the
        // animation plays.
        BackButtonManager.SetBackAction(closeAction);
    }

    private void closeAction()
    {
        OnToggleChanged(false);
        // The back key does not move the toggle, so it is set here, silently, to keep
        // OnToggleChanged from running twice.
        toggle.SetWithoutNotify(false);
    }

    private void OnFinishAnimation() => toggle.Interactable = true;
}
