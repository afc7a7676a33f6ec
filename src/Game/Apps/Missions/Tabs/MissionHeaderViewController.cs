/*
 * Fills the header of the missions scene and passes its presses on to two actions the caller
 * supplies. Init stores those actions, then sets the title, the back label, the home button and
 * the currencies; Reset later renews only the back label and its action. The button lambdas read
 * OnHome and ReturnApp when pressed, so a property replaced after Init takes effect at once, and a
 * null one makes the press do nothing.
 */
using EngineUtil.Animation;
using MIRLAK.Common.Header;
using MIRLAK.Localize;
using MIRLAK.SceneHome;
using MIRLAK.SceneHome.App;

namespace MIRLAK.SceneMission;

/// <summary>The missions app's header: its title, the way back naming the app below, home and the three currencies.</summary>
public sealed class MissionHeaderViewController : UIBase
{
    [Bound] private AnimationInOut? anmInOutRoot;
    [Bound] private AnimationInOut? anmInOutUpperTab;
    [Bound] private HeaderCommon? headerCommon;
    [Bound] private TitleBase? title;

    public Action? OnHome { get; set; }

    public Action? ReturnApp { get; set; }

    public AnimationInOut? AnimationRoot => anmInOutRoot;

    public AnimationInOut? AnimationUpperTab => anmInOutUpperTab;

    public void Init(Action goHome, Action returnAction)
    {
        (OnHome, ReturnApp) = (goHome, returnAction);
        if (title != null)
        {
            title.SetTitle(LocalizeManager.Get("MISSION_SCENE_NAME"));
            var label = AppSceneManager.PrevSceneNameToLocalized(SceneId.SceneMission);
            // The scene below is recognised as the home by its localized name, not by an id, so
            // this holds only while PrevSceneNameToLocalized yields the same text as COMMON_HOME.
            if (HomeSystem.AnniversaryEventId != 0 && label == LocalizeManager.Get("COMMON_HOME"))
            {
                label = LocalizeManager.Get("HOME_APP_ANNIVERSARY");
            }

            title.SetBackAppMode(label, () => ReturnApp?.Invoke(), true);
            title.SetNozoki(false);
        }

        if (headerCommon != null)
        {
            headerCommon.SetHomeButton(() => OnHome?.Invoke(), true);
            headerCommon.SetCurrencyVisible(CurrencyType.Billing, true);
            headerCommon.SetCurrencyVisible(CurrencyType.Virtual, true);
            headerCommon.SetCurrencyVisible(CurrencyType.AP, true);
        }
    }

    /// <summary>Names the app below again, which may have changed while another app lay over this one.</summary>
    public void Reset() =>
        title?.SetBackAppMode(AppSceneManager.PrevSceneNameToLocalized(SceneId.SceneMission), () => ReturnApp?.Invoke(), true);
}
