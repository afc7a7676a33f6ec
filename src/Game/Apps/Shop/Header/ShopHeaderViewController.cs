/*
 * Sets up the bar at the top of the shop and passes its presses on to the callbacks its owner
 * assigns. Init picks one of two forms: with bFromAdv, back calls OnReturnAdv and the home button
 * is hidden; without it, back calls OnPrevApp and home calls OnHome. The other methods switch
 * currencies, layouts and the phone's status bar while the shop is open.
 */
using EngineUtil.Scene;
using MIRLAK.Common.Header;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Network;
using MIRLAK.SceneHome;
using MIRLAK.SceneHome.App;
using MIRLAK.SceneHome.UI;

namespace MIRLAK.Shop;

/// <summary>The shop's header: the title with its back button, the home button, and the currencies the open tab needs.</summary>
public sealed class ShopHeaderViewController : UIBase
{
    [Bound] private HeaderCommon? headerCommon;
    [Bound] private TitleBase? title;
    [Bound] private CurrencyBase? changeItemCurrency;
    [Bound] private CurrencyBase? kpCurrency;
    [Bound] private SceneObject? layout01;
    [Bound] private SceneObject? layout02;
    [Bound] private SceneObject? canvasPhoneObj;

    public Action? OnHome { get; set; }

    public Action? OnPrevApp { get; set; }

    public Action? OnBilling { get; set; }

    public Action? OnReturnAdv { get; set; }

    public void Init(bool bFromAdv)
    {
        if (title != null)
        {
            title.SetTitle(LocalizeManager.Get("HOME_APP_SHOP"));
            if (bFromAdv)
            {
                // The lambda reads OnReturnAdv when pressed, so the callback may be assigned after
                // Init; the back and home buttons below work alike.
                title.SetScreenBackMode(() => OnReturnAdv?.Invoke(), bOneShot: true);
            }
            else
            {
                title.SetBackAppMode(BackLabel(), () => OnPrevApp?.Invoke(), bOneShot: true);
            }
        }

        if (headerCommon != null)
        {
            if (bFromAdv)
            {
                headerCommon.SetHomeVisible(false);
            }
            else
            {
                headerCommon.SetHomeButton(() => OnHome?.Invoke(), bOneShot: true);
            }

            headerCommon.SetCurrencyVisible(CurrencyType.AP, false);
            headerCommon.SetCurrencyVisible(CurrencyType.Billing, true);
            headerCommon.GetCurrency(CurrencyType.Billing)?.SetBuyListener(OnClick_Billing);
            UpdateHeaderInfo();
        }

        // The exchange currency starts hidden and appears only through SetChangeItem. The kp
        // currency is not touched here, so its first state is the one it was laid out with until
        // SetKP is called.
        SetActive(changeItemCurrency, false);
    }

    /// <summary>The label of the back button: the event, or the app below the shop.</summary>
    public static string BackLabel()
    {
        // Coming from an event wins over the app below, so the anniversary check is not reached in
        // that case.
        if (SceneShop.SceneShop.IsFromEvent)
        {
            return LocalizeManager.Get("HOME_APP_EVENT");
        }

        var appName = AppSceneManager.PrevSceneNameToLocalized(SceneId.SceneShop);
        // Only the plain home label is replaced, and only while an anniversary event id is set;
        // any other app keeps its name. The test compares localized texts, so it relies on the
        // lookup giving exactly the COMMON_HOME string for home.
        return HomeSystem.AnniversaryEventId != 0 && appName == LocalizeManager.Get("COMMON_HOME")
            ? LocalizeManager.Get("HOME_APP_ANNIVERSARY")
            : appName;
    }

    /// <summary>
    /// Init calls this as part of the setup, and it can be called again to bring the virtual
    /// currency count up to date after a purchase or trade. It does nothing without a header.
    /// </summary>
    public void UpdateHeaderInfo()
    {
        if (headerCommon == null)
        {
            return;
        }

        headerCommon.SetCurrencyVisible(CurrencyType.AP, false);
        headerCommon.SetCurrencyVisible(CurrencyType.Virtual, true);
        headerCommon.GetCurrency(CurrencyType.Virtual)?.SetHaveNum(ItemDataManager.TotalCountByItemType(ItemType.Virtual));
    }

    public void SetChangeItem(bool active) => SetActive(changeItemCurrency, active);

    public void SetKP(bool active) => SetActive(kpCurrency, active);

    public void SetKPAndChangeItem(bool active)
    {
        // The two layouts exclude each other: true shows layout02 and hides layout01, false the
        // reverse. The currencies themselves are switched by SetKP and SetChangeItem.
        SetActive(layout02, active);
        SetActive(layout01, !active);
    }

    public void In() => StartRoutine(ShowStatusBar(true));

    public void Out() => StartRoutine(ShowStatusBar(false));

    public void OnClick_Billing() => OnBilling?.Invoke();

    protected override void OnCreate()
    {
        base.OnCreate();
        // The header's own phone canvas is shown only when the home scene is not loaded. This is
        // decided once at creation, so loading that scene later does not hide it.
        SetActive(canvasPhoneObj, !SceneManager.IsLoaded(SceneId.SceneHomeNew));
    }

    protected override void OnDestroy()
    {
        OnHome = null;
        OnPrevApp = null;
        OnBilling = null;
        base.OnDestroy();
    }

    /// <summary>
    /// The routine never waits: it sets the flag and ends. Without a PhoneUIManager instance it
    /// changes nothing.
    /// </summary>
    private static IEnumerator ShowStatusBar(bool active)
    {
        if (PhoneUIManager.Instance is { } phone)
        {
            phone.IsActiveUI = active;
        }

        yield break;
    }
}
