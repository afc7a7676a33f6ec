/*
 * Drives the header through the currency views and supply controllers bound to it. OnCreate shows
 * the home button and hides the currencies, the screen then turns on those it wants by
 * CurrencyType, and OnStart wires their buy buttons and fills in the store's totals. A tap on AP
 * or on the virtual currency runs a supply routine through SceneManager, and the matching Finish
 * method arms the button again and tells the listeners. A tap on the billing currency opens the
 * shop instead.
 */
using EngineUtil.Scene;
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.Shop;
using MIRLAK.Util.Sound;

namespace MIRLAK.Common.Header;

/// <summary>The top of an app's screen: the home button, and the currencies that the screen chooses to show.</summary>
public class HeaderCommon : UIBase
{
    private const int DefaultPayCount = 1;

    [Bound] private PushButton? buttonHome;
    [Bound] private CurrencyBase? billingCurrency;
    [Bound] private CurrencyBase? virtualCurrency;
    [Bound] private ShopSupplyVirtualController? virtualSupplyController;
    [Bound] private CurrencyBase? ap;
    [Bound] private ShopSupplyApController? apSupplyController;
    [Bound] private bool isEventTop;

    /// <summary>The gem count that shows, for a guide that speaks of it.</summary>
    public RectTransform? ShownGems =>
        new[] { billingCurrency, virtualCurrency }.FirstOrDefault(gems => gems != null && gems.SceneObject.ActiveInHierarchy)?.RectTransform;

    public delegate void OnApSupplyDelegate();

    /// <summary>
    /// Static, so it fires for a supply finished on any header and outlives each of them. A
    /// subscriber has to remove itself, or the event keeps it referenced.
    /// </summary>
    private static event OnApSupplyDelegate? OnApSupplyDel;

    public Action? OnApSupplyFinished { get; set; }

    public Action? OnVirtualSupplyFinished { get; set; }

    public Action? OnVirtualPlusButton { get; set; }

    public Action? OnBillingPlusButton { get; set; }

    public PushButton? ButtonHome => buttonHome;

    private CurrencyBase?[] Currencies => [ap, virtualCurrency, billingCurrency];

    public static void AddOnApSupplyDelegate(OnApSupplyDelegate del) => OnApSupplyDel += del;

    public static void RemoveOnApSupplyDelegate(OnApSupplyDelegate del) => OnApSupplyDel -= del;

    public void SetHomeVisible(bool flag) => SetActive(buttonHome, flag);

    /// <summary>
    /// The select sound plays on a tap even when the action is null.
    /// </summary>
    public void SetHomeButton(Action? action, bool bOneShot = false) => SetButtonListener(buttonHome, () =>
    {
        SePlayer.PlaySE(SeId.Select);
        action?.Invoke();
    }, bOneShot);

    /// <summary>
    /// Null comes back for Invalid, and also for a currency that this header has not bound.
    /// </summary>
    public CurrencyBase? GetCurrency(CurrencyType type) => type switch
    {
        CurrencyType.Billing => billingCurrency,
        CurrencyType.Virtual => virtualCurrency,
        CurrencyType.AP => ap,
        _ => null,
    };

    public void SetCurrencyVisible(CurrencyType type, bool flag) => SetActive(GetCurrency(type), flag);

    /// <summary>
    /// A PaidCurrency keeps its button hidden during the guided opening, even when the flag is
    /// true.
    /// </summary>
    public void SetCurrencyButtonVisible(CurrencyType type, bool flag) => GetCurrency(type)?.SetButtonVisible(flag);

    public void SetCurrencyButtonEnable(CurrencyType type, bool flag) => GetCurrency(type)?.SetButtonEnable(flag);

    public void SetEnableAllButtons(bool flag)
    {
        Array.ForEach(Currencies, currency => currency?.SetButtonEnable(flag));
        SetButtonInteractable(buttonHome, flag);
    }

    /// <summary>Shows the store's totals at once, without counting.</summary>
    public void UpdateHeaderInfo()
    {
        ap?.SetHaveNum(ItemDataManager.TotalCountByItemType(ItemType.Ap));
        virtualCurrency?.SetHaveNum(ItemDataManager.TotalCountByItemType(ItemType.Virtual));
        billingCurrency?.SetHaveNum(ItemDataManager.GemCardTotalCount);
    }

    public void OnClick_Ap() => Run(apSupplyController?.Supply(FinishApSupply, DefaultPayCount));

    public void OnClick_Virtual()
    {
        // The screen hears of the tap before the supply starts, and of its end through
        // OnVirtualSupplyFinished.
        OnVirtualPlusButton?.Invoke();
        Run(virtualSupplyController?.Supply(FinishVirtualSupply, DefaultPayCount, isEventTop));
    }

    public void OnClick_Billing()
    {
        OnBillingPlusButton?.Invoke();
        SceneShop.SceneShop.PlayShopScene(ShopType.GemCard, bFromAdv: false);
    }

    protected override void OnCreate()
    {
        SetHomeVisible(true);
        Array.ForEach(Currencies, currency => SetActive(currency, false));
    }

    protected override void OnStart()
    {
        // One-shot, so that a second tap cannot start another supply while one runs; the Finish
        // methods set the listener again. Billing has no such callback to arm it again, so its
        // listener stays.
        ap?.SetBuyListener(OnClick_Ap, isOneShot: true);
        virtualCurrency?.SetBuyListener(OnClick_Virtual, isOneShot: true);
        billingCurrency?.SetBuyListener(OnClick_Billing);
        UpdateHeaderInfo();
    }

    protected override void OnDestroy()
    {
        // A supply can finish after the header is gone, so the screen's callbacks are dropped
        // here. The static event is left alone, as it belongs to no single header.
        OnApSupplyFinished = OnVirtualSupplyFinished = null;
        base.OnDestroy();
    }

    private static void Run(IEnumerator? supply)
    {
        // Null when the controller is not bound, because ?. then skips the call to Supply.
        if (supply is not null)
        {
            SceneManager.StartRoutineAcrossScenes(supply);
        }
    }

    private void FinishApSupply()
    {
        ap?.SetBuyListener(OnClick_Ap, isOneShot: true);
        OnApSupplyFinished?.Invoke();
        OnApSupplyDel?.Invoke();
    }

    private void FinishVirtualSupply()
    {
        virtualCurrency?.SetBuyListener(OnClick_Virtual, isOneShot: true);
        OnVirtualSupplyFinished?.Invoke();
    }
}
