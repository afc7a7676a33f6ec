/*
 * Controls the header's title, back button, home button and currency display. At the top level the
 * back button runs ReturnApp; after GoNext or GoBack it runs the action passed in by the caller.
 * isTop records which level applies, and ResetBackBtn relies on it.
 */
using EngineUtil.Animation;
using MIRLAK.Common.Header;
using MIRLAK.Localize;
using MIRLAK.SceneHome.App;

namespace Rediruv;

/// <summary>The app's header: its title, the way back to the app below or out of a window, home, and the gems.</summary>
public sealed class RediruvHeaderViewController : UIBase
{
    [Bound] private AnimationInOut? animInOutRoot;
    [Bound] private AnimationInOut? anmInOutUpperTab;
    [Bound] private HeaderCommon? headerCommon;
    [Bound] private TitleBase? title;
    [Bound] private Graphic? backAppBtnRaycastTarget;
    [Bound] private Graphic? backBtnRaycastTarget;

    public Action? OnHome { get; set; }

    public RectTransform? Gems => headerCommon?.ShownGems;

    public Action? ReturnApp { get; set; }

    public bool isTop { get; private set; }

    public TitleBase? titleBace => title;

    /// <summary>
    /// A missing animation counts as not playing.
    /// </summary>
    public bool isAnim => (animInOutRoot?.IsPlaying ?? false) || (anmInOutUpperTab?.IsPlaying ?? false);

    public void Init(Action goHome, Action returnAction)
    {
        isTop = true;
        (OnHome, ReturnApp) = (goHome, returnAction);
        if (title != null)
        {
            title.SetTitle(LocalizeManager.Get("HOME_APP_REDIRUV"));
            BindBackApp();
            // ReturnApp is read when the button is pressed, so replacing the property takes effect
            // without binding again.
            title.SetScreenBackAction(() => ReturnApp?.Invoke());
            title.SetNozoki(false);
        }

        if (headerCommon != null)
        {
            headerCommon.SetHomeButton(() => OnHome?.Invoke(), true);
            headerCommon.SetCurrencyVisible(CurrencyType.Billing, true);
        }
    }

    public void PlayReturnTop()
    {
        isTop = true;
        BindBackApp();
        anmInOutUpperTab?.Out();
    }

    /// <summary>
    /// Clears isTop, so a later ResetBackBtn leaves this action in place.
    /// </summary>
    public void GoNext(Action action)
    {
        isTop = false;
        title?.SetScreenBackMode(action, true);
        anmInOutUpperTab?.In();
    }

    /// <summary>
    /// Swaps the back action and slides the upper tab out, but leaves isTop alone; PlayReturnTop is
    /// what marks the top level again.
    /// </summary>
    public void GoBack(Action action)
    {
        title?.SetScreenBackMode(action, true);
        anmInOutUpperTab?.Out();
    }

    public void SetTitle(string key) => title?.SetTitle(LocalizeManager.Get(key));

    public void HeaderReload() => headerCommon?.UpdateHeaderInfo();

    /// <summary>
    /// Below the top level the button holds a window's own action, which binding again would
    /// overwrite.
    /// </summary>
    public void ResetBackBtn()
    {
        if (isTop)
        {
            BindBackApp();
        }
    }

    public void CanBackBtn(bool enable)
    {
        // Both graphics change together or not at all, so the two buttons cannot end up in
        // different states.
        if (backAppBtnRaycastTarget != null && backBtnRaycastTarget != null)
        {
            SetRaycastTarget(backAppBtnRaycastTarget, enable);
            SetRaycastTarget(backBtnRaycastTarget, enable);
        }
    }

    private void BindBackApp() =>
        title?.SetBackAppMode(AppSceneManager.PrevSceneNameToLocalized(SceneId.SceneRediruv), () => ReturnApp?.Invoke(), true);
}
