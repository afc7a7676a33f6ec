using EngineUtil.Scene;
using EngineUtil.Animation;
using MIRLAK.Common.Header;
using MIRLAK.Localize;
using MIRLAK.SceneHome.App;
using MIRLAK.SceneHome.UI;

namespace MIRLAK.SceneCardStory;

/// <summary>The app's header: its title with the way back to the app below or to the previous screen, home and the gems.</summary>
public class HeaderViewController : UIBase
{
    [Bound] private AnimationInOut? anmInOutUpperTab;
    [Bound] private HeaderCommon? headerCommon;
    [Bound] private TitleBase? title;
    [Bound] private PhoneUIManager? phoneUi;
    [Bound] private RectTransform? transBackScreen;

    private CanvasRaycaster? m_raycasterUpperTab;

    public Action? OnHome { get; set; }

    public Action? OnPrevApp { get; set; }

    /// <summary>The screen-back arrow, which the first visit's walkthrough points at.</summary>
    /// <summary>The header names the app that it heads, as its icon does.</summary>
    public const string AppTitleKey = "HOME_APP_CARDSTORY";

    public RectTransform? TransBackScreen => transBackScreen ?? title?.ButtonBackScreen?.RectTransform;

    public AnimationInOut? AnmInOutUpperTab => anmInOutUpperTab;

    public void SetPhone()
    {
        if ((phoneUi != null ? phoneUi : PhoneUIManager.Instance) is { } phone)
        {
            phone.CurrentRenderType = PhoneUIManager.RenderType.TypeUI;
        }
    }

    public void SetTop()
    {
        title?.SetTitle(LocalizeManager.Get(AppTitleKey));
        title?.SetBackAppMode(AppSceneManager.PrevSceneNameToLocalized(SceneId.SceneCardStory), () => OnPrevApp?.Invoke(), bOneShot: true);
        title?.SetNozoki(false);
        SetButtonInteractable(title?.ButtonBackApp, true);
        ShowGems(buyable: true);
        SetButtonInteractable(headerCommon?.ButtonHome, true);
    }

    /// <summary>While the first visit's walkthrough runs, nothing in the header leads away.</summary>
    public void SetTopTutorial()
    {
        title?.SetTitle(LocalizeManager.Get(AppTitleKey));
        SetButtonInteractable(title?.ButtonBackApp, false);
        title?.SetNozoki(false);
        ShowGems(buyable: false);
        SetButtonInteractable(headerCommon?.ButtonHome, false);
    }

    public void SetDetail(Action? onBack)
    {
        title?.SetScreenBackMode(onBack, bOneShot: true);
        headerCommon?.SetCurrencyVisible(CurrencyType.Billing, true);
    }

    public void SetEnableUpperTabRaycaster(bool enable)
    {
        SetEnable(m_raycasterUpperTab, enable);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        headerCommon?.SetHomeButton(() => OnHome?.Invoke(), bOneShot: true);

        // Coming back from a story starts straight in a detail or a search, which never pass the top's title.
        title?.SetTitle(LocalizeManager.Get(AppTitleKey));
        m_raycasterUpperTab = Transform.Find("Canvas_UpperTab")?.SceneObject.GetComponent<CanvasRaycaster>();
    }

    private void ShowGems(bool buyable)
    {
        if (headerCommon != null)
        {
            headerCommon.SetCurrencyVisible(CurrencyType.Billing, true);
            headerCommon.SetCurrencyVisible(CurrencyType.AP, false);
            headerCommon.SetCurrencyVisible(CurrencyType.Virtual, false);
            headerCommon.SetCurrencyButtonEnable(CurrencyType.Billing, buyable);
        }
    }
}
