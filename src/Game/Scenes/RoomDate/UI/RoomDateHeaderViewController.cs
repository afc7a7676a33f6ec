using EngineUtil.Animation;
using EngineUtil.Scene;
using MIRLAK;
using MIRLAK.Common.Header;
using MIRLAK.Network;
using MIRLAK.SceneHome.UI.NoticeWid;
using MIRLAK.Tutorial;

namespace RoomDate;

/// <summary>The header of a room: its title bar with the back button, and the home button without the currencies.</summary>
public class RoomDateHeaderViewController : UIBase
{
    [Bound] private AnimationInOut? animInOutRoot;
    [Bound] private AnimationInOut? anmInOutUpperTab;
    [Bound] private HeaderCommon? headerCommon;
    [Bound] private TitleBase? title;
    [Bound] private SceneObject? phone;
    [Bound] private Image? backAppBtnRaycastTarget;
    [Bound] private Image? backBtnRaycastTarget;

    /// <summary>Runs once, in place of <see cref="returnAction"/>, on the next back.</summary>
    public Action? backAct;

    public Action? returnAction { get; set; }

    public RectTransform? tutorialBackBtn => backAppBtnRaycastTarget != null ? backAppBtnRaycastTarget.RectTransform : null;

    public bool isAnim => animInOutRoot is { IsPlaying: true } || anmInOutUpperTab is { IsPlaying: true };

    /// <summary>The scene id is taken and not used.</summary>
    public void Init(Action? goHome, Action? returnAction, int sceneId, string titleName)
    {
        this.returnAction = returnAction;
        SetActive(phone, !SceneManager.IsLoaded(SceneId.SceneHomeNew));
        if (title != null)
        {
            title.SetTitle(titleName);
            title.SetScreenBackMode(OnBack);
            title.SetNozoki(false);
        }

        if (headerCommon != null)
        {
            headerCommon.SetHomeButton(() => goHome?.Invoke(), bOneShot: true);
            headerCommon.SetCurrencyVisible(CurrencyType.Billing, false);
            headerCommon.SetCurrencyVisible(CurrencyType.Virtual, false);
        }
    }

    public void SetTitle(string titleName)
    {
        if (!string.IsNullOrEmpty(titleName))
        {
            title?.SetTitle(titleName);
        }
    }

    public void HeaderReload() => headerCommon?.UpdateHeaderInfo();

    /// <summary>The home button stays in sight but cannot be pressed.</summary>
    public void TutorialEnabled() => SetButtonInteractable(headerCommon?.ButtonHome, false);

    public void StopBackBtn()
    {
        SetRaycastTarget(backAppBtnRaycastTarget, false);
        SetRaycastTarget(backBtnRaycastTarget, false);
    }

    /// <summary>Leaves as a press of the back button does, for a way out offered elsewhere, such as a failure dialog's.</summary>
    public void PressBack() => OnBack();

    private void OnBack()
    {
        // Leaving the call's guide by the back button takes its overlay along, and lets notices show again.
        if (IsVideoGuide)
        {
            TutorialManager.RemoveAll();
            if (!NoticeWidManager.EnableNoticeToast)
            {
                NoticeWidManager.EnableNoticeToast = true;
            }
        }

        if (backAct != null)
        {
            var act = backAct;
            backAct = null;
            act();
            return;
        }

        returnAction?.Invoke();
    }

    private static bool IsVideoGuide =>
        TutorialManager.IsTutorial(TutorialType.TolbarPrologue, TutorialStep.Video)
        || (TutorialManager.prologueType == TutorialType.TolbarPrologue2 && TutorialManager.IsTutorial(TutorialType.RoomDate2, TutorialStep.Video));
}
