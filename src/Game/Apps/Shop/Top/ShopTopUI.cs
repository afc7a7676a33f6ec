/*
 * Drives the shop's top screen in two steps. Init notes whether the store is ready, wires both tab
 * bars and shows one of them, and InitViews later fills the views from the cached shop list and
 * sets the tab badges. Init must come first, because InitViews relies on the store readiness it
 * recorded. Both bars are wired and badged alike, so CostumeCheck can swap the longer for the
 * shorter without losing state. Needs for karma points and quills are reported outwards through
 * the delegate properties.
 */
using MIRLAK.Localize;
using MIRLAK.Network;
using UI;
using MIRLAK.Network.Api;
using MIRLAK.SceneHome.UI.HomeBanner;
using MIRLAK.Shop.Modal;
using MIRLAK.Util.Purchasing;
using TabType = MIRLAK.Shop.MenuViewController.TabType;

namespace MIRLAK.Shop.UI;

/// <summary>The shop's top screen: two tab bars (with and without the costume tab), the line under the chosen tab, and one view a tab.</summary>
public sealed partial class ShopTopUI : UIBase
{
    [Bound] private Label? titleText;
    [Bound] private Label? subTitleText;
    [Bound] private MenuViewController? menuView;
    [Bound] private MenuViewController? menuView_OneLess;
    [Bound] private TabLineUI? tabLineUI;
    [Bound] private SpecialViewController? specialView;
    [Bound] private GemCardViewController? gemCardView;
    [Bound] private VipViewController? vipView;
    [Bound] private ItemViewController? itemView;
    [Bound] private ItemViewController? exchangeView;
    [Bound] private ItemViewController? kpView;
    [Bound] private ItemViewController? costumeView;
    [Bound] private TextButton? importantButton;

    private Action? onSelectAct;
    /// <summary>
    /// Taken once in Init and reused by InitViews, so a store that becomes ready in between does
    /// not fill views that Init has hidden.
    /// </summary>
    private bool isPurchaseInitialized = true;

    // The opening tab is chosen before the shop's lists have come; what the shop was opened for waits for them.
    private bool isViewsBuilt;

    public delegate void OnChangeItemUpdate(bool active);

    public OnChangeItemUpdate? OnChangeItemUpdateAct { get; set; }

    public OnChangeItemUpdate? OnKPUpdateAct { get; set; }

    public OnChangeItemUpdate? OnKPAndChangeItemUpdateAct { get; set; }

    /// <summary>Run once, at the end of <see cref="Init"/>.</summary>
    public Action? OnSelect { set => onSelectAct = value; }

    /// <summary>
    /// Follows the same choice as ShowMenus: the bar with the costume tab if it is in use or is the
    /// sole one, otherwise the shorter bar. Null only when neither is bound.
    /// </summary>
    public MenuViewController? MenuView => menuView != null && (menuView.IsUseCostume || menuView_OneLess == null) ? menuView : menuView_OneLess;

    /// <summary>
    /// Either entry may be null, so callers check each one.
    /// </summary>
    public MenuViewController?[] MenuViewList => [menuView, menuView_OneLess];

    /// <summary>
    /// False as well while no shop list is cached.
    /// </summary>
    private static bool HasVip => ResponseCache.ShopGetList?.IsVip() == true;

    public void Init(Action? headerUpdateEvent)
    {
        isViewsBuilt = false;
        isPurchaseInitialized = PurchaseManager.IsInitialized;
        // Gem cards and the subscription are hidden without a ready store; InitViews skips filling
        // them for the same reason.
        if (!isPurchaseInitialized)
        {
            SetActive(gemCardView, false);
            SetActive(vipView, false);
        }

        if (!HasVip)
        {
            SetActive(vipView, false);
        }

        foreach (var menu in MenuViewList)
        {
            if (menu != null)
            {
                // Handlers go in before the menu's own Init, so a callback raised during it
                // already finds them.
                Wire(menu);
                menu.Init();
            }
        }

        ShowMenus();
        UpdateImportantButtonVisible();
        importantButton?.Init(LocalizeManager.Get("SHOP_BTN_IMPORTANT"), OpenImportantSubjects);
        // The field is emptied before the call, so the action runs for one Init only, and an
        // action that sets OnSelect anew keeps its new value for the next.
        var select = onSelectAct;
        onSelectAct = null;
        select?.Invoke();
    }

    public void InitViews()
    {
        var list = ResponseCache.ShopGetList;
        // A missing list gives an empty array, so the views are still initialised, with nothing to
        // sell.
        Network.Response.Shop.List[] Lists(ShopType type) => list?.GetShopByShopType((int)type) ?? [];
        if (specialView != null)
        {
            specialView.Init(Lists(ShopType.Special), CostumeCheck);
            // The view is asked for news only after it has received its lists.
            SetBadge(TabType.Special, specialView, specialView.IsNew());
        }

        if (gemCardView != null && isPurchaseInitialized)
        {
            gemCardView.Init(Lists(ShopType.GemCard));
            SetBadge(TabType.GemCard, gemCardView, gemCardView.IsNew());
        }

        if (vipView != null && isPurchaseInitialized)
        {
            vipView.Init();
        }

        InitItemView(itemView, Lists(ShopType.Item), false, TabType.Item);
        InitItemView(exchangeView, Lists(ShopType.Exchange), true, TabType.Exchange);
        InitItemView(kpView, Lists(ShopType.KarmaPoint), false, TabType.KP);
        InitItemView(costumeView, Lists(ShopType.Costume), false, TabType.Costume);
        // Only a special view that is showing may drive the counters, since they answer to what
        // that view needs.
        if (specialView != null && specialView.IsActiveAndEnabled)
        {
            UpdateSpecialCounters();
        }

        // Comes last, when the views have their lists.
        isViewsBuilt = true;
        SeekShown();
    }

    /// <summary>Refreshes the first view that shows; the karma-point view is left as it is.</summary>
    public void UpdateView()
    {
        if (IsShown(specialView))
        {
            specialView!.UpdateView();
        }
        else if (IsShown(gemCardView))
        {
            gemCardView!.UpdateView();
        }
        else if (IsShown(vipView))
        {
            vipView!.UpdateView();
        }
        else if (IsShown(itemView))
        {
            itemView!.UpdateView();
        }
        else if (IsShown(exchangeView))
        {
            exchangeView!.UpdateView();
        }
        else if (IsShown(costumeView))
        {
            costumeView!.UpdateView();
        }
    }

    /// <summary>
    /// Hidden unless the config value is exactly 1, which also covers a player whose login data is
    /// not cached.
    /// </summary>
    public void UpdateImportantButtonVisible() =>
        SetActive(importantButton, ResponseCache.UserLogin?.user_config.Get(ConfigTypeId.JpyModeSwitch) == 1);

    /// <summary>
    /// Handed to the special view and the item views as a callback. It acts only while the longer
    /// bar is active: it lets that bar re-evaluate its costume tab, then ShowMenus may switch to
    /// the shorter one. Once switched, further calls do nothing.
    /// </summary>
    public void CostumeCheck()
    {
        if (menuView != null && menuView.SceneObject.ActiveSelf)
        {
            menuView.SetActiveCostumeTab();
            ShowMenus();
        }
    }

    public void On_MoveTabLine(int index, int inactiveToggles) => tabLineUI?.Move(index, inactiveToggles);

    protected override void OnCreate()
    {
        base.OnCreate();
        SetText(titleText, LocalizeManager.Get("SHOP_TOP_TITLE"));
        SetText(subTitleText, LocalizeManager.Get("SHOP_TOP_SUB_TITLE"));
    }

    protected override void OnDestroy()
    {
        OnChangeItemUpdateAct = null;
        OnKPUpdateAct = null;
        base.OnDestroy();
    }

    /// <summary>
    /// Tests the view's own active flag and copes with an unbound view, which is why UpdateView may
    /// use the view without another null check.
    /// </summary>
    private static bool IsShown(UIBase? view) => view != null && view.SceneObject.ActiveSelf;

    private void Wire(MenuViewController menu)
    {
        menu.OnSpecial = OnValueChanged_Special;
        menu.OnGemCard = OnValueChanged_GemCard;
        menu.OnVip = OnValueChanged_Vip;
        menu.OnItem = OnValueChanged_Item;
        menu.OnExchange = OnValueChanged_Exchange;
        menu.OnKarmaPoint = OnValueChanged_KarmaPoint;
        menu.OnCostume = OnValueChanged_Costume;
        menu.OnMoveLine = On_MoveTabLine;
    }

    /// <summary>
    /// Shows one bar when both are bound. If the shorter is missing, the longer stays up even
    /// without costumes; if the longer is missing, the shorter shows.
    /// </summary>
    private void ShowMenus()
    {
        var useCostume = menuView != null && menuView.IsUseCostume;
        SetActive(menuView, useCostume || menuView_OneLess == null);
        SetActive(menuView_OneLess, !useCostume);
    }

    /// <summary>
    /// Unlike the special and gem card tabs, the badge here depends on new pickups, not on IsNew.
    /// </summary>
    private void InitItemView(ItemViewController? view, Network.Response.Shop.List[] lists, bool isExchangeView, TabType tab)
    {
        if (view != null)
        {
            view.Init(lists, isExchangeView, CostumeCheck);
            SetBadge(tab, view, view.IsPickupNew());
        }
    }

    /// <summary>The tab that the shop opened on counts as seen, as a tapped tab does: its view already shows, so it wears no badge.</summary>
    private void SetBadge(TabType tab, UIBase view, bool flag)
    {
        flag &= !IsShown(view);
        // Both bars get the badge, the hidden one too, so it is right if the bars are swapped
        // later.
        foreach (var menu in MenuViewList)
        {
            menu?.SetBadge((int)tab, flag);
        }
    }

    /// <summary>
    /// Set on both bars for the same reason as the badges.
    /// </summary>
    private void SetInteractable(TabType tab, bool interactable)
    {
        foreach (var menu in MenuViewList)
        {
            menu?.SetToggleInteractable((int)tab, interactable);
        }
    }

    /// <summary>
    /// The caller must have checked that the special view is bound. The third callback is true only
    /// if both are needed: karma points without quills report true, false, false.
    /// </summary>
    private void UpdateSpecialCounters()
    {
        var needKp = specialView!.IsNeedKP();
        var needQuill = specialView.IsNeedQuill();
        OnKPUpdateAct?.Invoke(needKp);
        OnChangeItemUpdateAct?.Invoke(needQuill);
        OnKPAndChangeItemUpdateAct?.Invoke(needKp && needQuill);
    }

    private void OpenImportantSubjects() => RoutineManager.StartRoutineByInstance(ImportantSubjectsProc());

    private static IEnumerator ImportantSubjectsProc()
    {
        if (Manager.GetModalImportantSubjects(null) is not { } dialog)
        {
            yield break;
        }

        yield return dialog.Open();
        // Set up only after Open has been waited for; the action given here closes the dialog in a
        // routine of its own.
        dialog.Setup(() => Manager.StartRoutineByInstance(dialog.Finish(true, null)));
    }
}
