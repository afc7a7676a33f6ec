/*
 * Sets up the title, back button, home button and currencies for the scene, which calls SetTop and
 * supplies the two callbacks.
 */
using MIRLAK.Common.Header;
using MIRLAK.Localize;
using MIRLAK.SceneHome.App;
using MIRLAK.SceneHome.UI;

namespace MIRLAK.SceneRerareVeruv;

/// <summary>The re-run app's header: back to the app below, home, the gems and stamina.</summary>
public class RerareVeruvHeaderViewController : UIBase
{
    [Bound] private HeaderCommon? headerCommon;
    [Bound] private TitleBase? title;
    [Bound] private PhoneUIManager? phoneUi;

    public Action? OnHome { get; set; }

    public Action? OnPrevApp { get; set; }

    public void SetTop()
    {
        title?.SetTitle(LocalizeManager.Get("HOME_APP_RERAREVERUV"));
        // OnPrevApp is looked up at the press, not here, so the scene can assign it after SetTop;
        // while it is null the press does nothing.
        title?.SetBackAppMode(AppSceneManager.PrevSceneNameToLocalized(SceneId.SceneRerareVeruv), () => OnPrevApp?.Invoke(), bOneShot: true);
        title?.SetNozoki(false);
        if (headerCommon != null)
        {
            headerCommon.SetCurrencyVisible(CurrencyType.Billing, true);
            headerCommon.SetCurrencyVisible(CurrencyType.AP, true);
            headerCommon.SetCurrencyVisible(CurrencyType.Virtual, false);
        }
    }

    public void SetPhone()
    {
        // The bound phone comes first and the shared instance is the fallback; with neither, the
        // render type stays as it is.
        if ((phoneUi != null ? phoneUi : PhoneUIManager.Instance) is { } phone)
        {
            phone.CurrentRenderType = PhoneUIManager.RenderType.TypeUI;
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        headerCommon?.SetHomeButton(() => OnHome?.Invoke(), bOneShot: true);
    }
}
