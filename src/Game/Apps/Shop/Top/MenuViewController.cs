/*
 * Links the toggles of the tab bar to the shop's views. Init hides the tabs that cannot be offered
 * and gives each tab its name and an InvokeOn method; a toggle change then runs through that
 * method to the matching callback and on to OnMoveLine. The callbacks are read at the moment of
 * the change, so they may be set after Init. SelectTab goes the other way and switches a toggle on
 * from code.
 */
using MIRLAK.App;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Shop.UI;
using MIRLAK.Util.Purchasing;

namespace MIRLAK.Shop;

/// <summary>The shop's tab bar: which tabs show, which one is on, and their badges.</summary>
public sealed class MenuViewController : UIBase
{
    [Bound] private ToggleGroup? toggleGroup;
    /// <summary>
    /// Indexed by the number of TabType, so the bound order must match the enum. Entries may be
    /// missing.
    /// </summary>
    [Bound] private MenuTab?[] toggles = [];

    /// <summary>
    /// Counted at the end of Init and handed to OnMoveLine with each change.
    /// </summary>
    private int inactiveTogglesCount;
    /// <summary>
    /// A copy taken in Init: purchasing that becomes ready later counts only after the next Init.
    /// </summary>
    private bool isPurchaseInitialized;
    private bool isUseCostume = true;

    public enum TabType
    {
        Special = 0,
        GemCard = 1,
        Vip = 2,
        Item = 3,
        Exchange = 4,
        KP = 5,
        Costume = 6,
    }

    public Action<bool>? OnSpecial { get; set; }

    public Action<bool>? OnGemCard { get; set; }

    public Action<bool>? OnVip { get; set; }

    public Action<bool>? OnItem { get; set; }

    public Action<bool>? OnExchange { get; set; }

    public Action<bool>? OnKarmaPoint { get; set; }

    public Action<bool>? OnCostume { get; set; }

    public Action<int, int>? OnMoveLine { get; set; }

    /// <summary>Keeps one tab on.</summary>
    public ToggleGroup? ToggleGroup => toggleGroup;

    public bool IsUseCostume => isUseCostume;

    public int InactiveTogglesCount => inactiveTogglesCount;

    public static TabType TabOf(ShopType type) => type switch
    {
        ShopType.GemCard => TabType.GemCard,
        ShopType.Item => TabType.Item,
        ShopType.Exchange => TabType.Exchange,
        ShopType.Vip => TabType.Vip,
        ShopType.KarmaPoint => TabType.KP,
        ShopType.Costume => TabType.Costume,
        _ => TabType.Special,
    };

    /// <summary>Whether the costume tab shows: a costume shop shows a product, and its release date, if any, has come.</summary>
    public static bool IsCostumeOffered(ShopGetList.ResponseData? list, DateTime now)
    {
        // Comparing with true turns a missing list, shop or lineup into false; one displayed
        // lineup in any costume shop is enough.
        var visible = list?.GetShopByShopType((int)ShopType.Costume)?.Any(shop => shop?.lineup?.Any(lineup => lineup?.IsDisplay() == true) == true) == true;
        if (ServerSettingManager.GetDateTime(ServerSettingType.RoomDateCostumeRelease, out var release))
        {
            // The date can only narrow the result. At the very moment of release the tab already
            // shows.
            visible &= now >= release;
        }

        return visible;
    }

    public void Init()
    {
        isPurchaseInitialized = PurchaseManager.IsInitialized;
        if (!isPurchaseInitialized)
        {
            SetActive(Tab(TabType.GemCard), false);
            SetActive(Tab(TabType.Vip), false);
        }

        // A list that has not arrived counts as one without the Vip shop.
        if (ResponseCache.ShopGetList?.IsVip() != true)
        {
            SetActive(Tab(TabType.Vip), false);
        }

        SetActiveCostumeTab();
        Tab(TabType.Special)?.Init(LocalizeManager.Get("SHOP_TAB_SPECIAL"), InvokeOnSpecial);
        Tab(TabType.GemCard)?.Init(LocalizeManager.Get("SHOP_TAB_GEMCARD"), InvokeOnGemCard);
        Tab(TabType.Vip)?.Init(LocalizeManager.Get("SHOP_TAB_VIP"), InvokeOnVip);
        Tab(TabType.Item)?.Init(LocalizeManager.Get("SHOP_TAB_ITEM"), InvokeOnItem);
        Tab(TabType.Exchange)?.Init(LocalizeManager.Get("SHOP_TAB_EXCHANGE"), InvokeOnExchange);
        Tab(TabType.KP)?.Init(LocalizeManager.Get("SHOP_TAB_KP"), InvokeOnKarmaPoint);
        Tab(TabType.Costume)?.Init(LocalizeManager.Get("SHOP_TAB_COSTUME"), InvokeOnCostume);
        // Has to follow the hiding above. With all seven tabs bound and only GemCard, Vip and
        // Costume hidden, the count is 3.
        inactiveTogglesCount = toggles.Count(tab => tab != null && !tab.SceneObject.ActiveSelf);
    }

    public void SetActiveCostumeTab()
    {
        if (Tab(TabType.Costume) is not { } costume)
        {
            isUseCostume = false;
            return;
        }

        var visible = IsCostumeOffered(ResponseCache.ShopGetList, GameTimer.Now);
        SetActive(costume, visible);
        isUseCostume = visible;
        // A hidden tab must not stay selected, or its view would remain with no tab showing for
        // it.
        if (!visible && costume.IsOn)
        {
            SelectTab(ShopType.Special);
        }
    }

    public void SelectTab(ShopType type)
    {
        var tab = Tab(TabOf(type));
        // A missing or hidden tab falls back to the special one, so a request for a shop that is
        // not offered still lands somewhere.
        if (tab == null || !tab.SceneObject.ActiveSelf)
        {
            tab = Tab(TabType.Special);
        }

        if (tab != null)
        {
            tab.IsOn = true;
        }
    }

    public void SetBadge(int type, bool flag)
    {
        // A number outside the array, such as -1, is ignored.
        if (type >= 0 && type < toggles.Length && toggles[type] is { } tab && tab != null)
        {
            tab.SetBadge(flag);
        }
    }

    public void SetToggleInteractable(int type, bool interactable)
    {
        if (toggles.ElementAtOrDefault(type) is { } tab && tab != null)
        {
            tab.Interactable = interactable;
        }
    }

    public void InvokeOnSpecial(bool value) => Invoke(OnSpecial, TabType.Special, value);

    public void InvokeOnGemCard(bool value)
    {
        // When purchasing was not ready, neither the callback nor OnMoveLine runs.
        if (isPurchaseInitialized)
        {
            Invoke(OnGemCard, TabType.GemCard, value);
        }
    }

    public void InvokeOnVip(bool value)
    {
        // The list is looked up at each change, while the purchasing flag dates from Init.
        if (ResponseCache.ShopGetList?.IsVip() == true && isPurchaseInitialized)
        {
            Invoke(OnVip, TabType.Vip, value);
        }
    }

    public void InvokeOnItem(bool value) => Invoke(OnItem, TabType.Item, value);

    public void InvokeOnExchange(bool value) => Invoke(OnExchange, TabType.Exchange, value);

    public void InvokeOnKarmaPoint(bool value) => Invoke(OnKarmaPoint, TabType.KP, value);

    public void InvokeOnCostume(bool value) => Invoke(OnCostume, TabType.Costume, value);

    /// <summary>
    /// Gives null for a missing entry or an index beyond the array, so callers need only a null
    /// check.
    /// </summary>
    private MenuTab? Tab(TabType type) => toggles.ElementAtOrDefault((int)type) is { } tab && tab != null ? tab : null;

    private void Invoke(Action<bool>? action, TabType tab, bool value)
    {
        // Runs for the tab that goes off as well as for the one that comes on, with the tab's own
        // callback before OnMoveLine.
        action?.Invoke(value);
        OnMoveLine?.Invoke((int)tab, inactiveTogglesCount);
    }
}
