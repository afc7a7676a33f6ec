/*
 * Shows the party's header and passes presses of its home and back buttons to the OnHome and
 * OnPrevApp actions that the scene sets before it calls Init.
 */
using MIRLAK.Common.Header;
using MIRLAK.Network;
using MIRLAK.SceneHome.App;

namespace BirthdayCelebrate;

/// <summary>The party's header: back to the app below, home, and the paid gems.</summary>
public sealed class HeaderViewController : UIBase
{
    [Bound] private TitleBase? title;
    [Bound] private HeaderCommon? headerCommon;

    public Action? OnHome { get; set; }

    public Action? OnPrevApp { get; set; }

    /// <summary>
    /// Can be called again, as the scene does on its way back. The press handler looks up OnPrevApp
    /// when it runs, so a later assignment still counts.
    /// </summary>
    public void Init()
    {
        title?.SetBackAppMode(AppSceneManager.PrevSceneNameToLocalized(SceneId.SceneBirthdayCelebrate), () => OnPrevApp?.Invoke());
        title?.SetNozoki(false);
        SetButtonInteractable(title?.ButtonBackApp, true);
        if (headerCommon != null)
        {
            headerCommon.SetCurrencyVisible(CurrencyType.Billing, true);
            headerCommon.SetCurrencyButtonEnable(CurrencyType.Billing, true);
            SetButtonInteractable(headerCommon.ButtonHome, true);
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        headerCommon?.SetHomeButton(() => OnHome?.Invoke());
    }
}
