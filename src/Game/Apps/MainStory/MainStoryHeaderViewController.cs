using EngineUtil.Scene;
using MIRLAK.App;
using MIRLAK.Common.Header;
using MIRLAK.Network.Response;
using MIRLAK.SceneHome.App;

namespace MIRLAK.SceneMainStory;

/// <summary>The library's header: home and the currencies, and a title bar whose back button leaves the app or goes back a level.</summary>
public class MainStoryHeaderViewController : UIBase
{
    [Bound] private HeaderCommon? headerCommon;
    [Bound] private TitleBase? title;
    [Bound] private SceneObject? phone;
    [Bound] private Image? backAppBtnRaycastTarget;
    [Bound] private Image? backBtnRaycastTarget;

    /// <summary>What the screen-back button does; the library sets it for each level.</summary>
    public Action? backAct { get; set; }

    public Action? returnAction { get; private set; }

    public void Init(Action? goHome, Action? returnAction, string? titleText)
    {
        this.returnAction = returnAction;
        if (phone != null)
        {
            SetActive(phone, !SceneManager.IsLoaded(SceneId.SceneHomeNew));
        }

        if (title != null)
        {
            title.SetTitle(titleText);
            SetAppBack();
        }

        if (headerCommon != null)
        {
            headerCommon.SetHomeButton(goHome, bOneShot: true);
            headerCommon.SetCurrencyVisible(CurrencyType.Billing, true);
            headerCommon.SetCurrencyVisible(CurrencyType.Virtual, true);
        }
    }

    /// <summary>
    /// The back-to-app button is named after the app below the missions app, as the app-scene manager gives it: the home, unless missions
    /// stand over another app. It always returns to the home.
    /// </summary>
    public void SetAppBack() =>
        title?.SetBackAppMode(AppSceneManager.PrevSceneNameToLocalized(SceneId.SceneMission), () => returnAction?.Invoke(), bOneShot: true);

    /// <summary>A back button that runs whatever <see cref="backAct"/> is when it is tapped.</summary>
    public void SetBack() => title?.SetScreenBackMode(() => backAct?.Invoke());

    public void SetTitle(string? text)
    {
        if (title != null && !string.IsNullOrEmpty(text))
        {
            title.SetTitle(text);
        }
    }

    public void HeaderReload() => headerCommon?.UpdateHeaderInfo();

    public void StopBackBtn(bool isOn)
    {
        backAppBtnRaycastTarget?.RaycastTarget = !isOn;
        backBtnRaycastTarget?.RaycastTarget = !isOn;
    }
}
