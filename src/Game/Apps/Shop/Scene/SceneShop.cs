using EngineUtil;
using MIRLAK.Common;
using MIRLAK.Common.Loading;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.SceneHome;
using MIRLAK.SceneHome.App;
using MIRLAK.SceneHome.UI;
using MIRLAK.SceneHome.UI.HomeBanner;
using MIRLAK.SceneShop.Sequence;
using MIRLAK.Shop;
using MIRLAK.Shop.UI;
using MIRLAK.Tutorial;
using MIRLAK.Util.Purchasing;
using SceneManager = EngineUtil.Scene.SceneManager;
using TextureType = MIRLAK.SplashScreen.SplashScreenManager.TextureType;

namespace MIRLAK.SceneShop;

/// <summary>The shop app: its top screen with the tabs, its header, and the opening that settles what the store still holds.</summary>
public sealed class SceneShop : AppSceneBase
{
    public static readonly SceneOption option = new();

    [Bound] private ShopTopUI? topUI;
    [Bound] private ShopHeaderViewController? headerView;

    private PhoneUIManager.RenderType prevPhoneRederType = PhoneUIManager.RenderType.Invalid;

    public delegate void OnBillingShopScene();

    public delegate void OnVipShopScene();

    public delegate void OnUpdateImportantVisible();

    /// <summary>Set while the shop is open: turns it to the gem tab.</summary>
    public static OnBillingShopScene? OnBillingByShopScene { get; set; }

    /// <summary>Set while the shop is open: turns it to the VIP tab.</summary>
    public static OnVipShopScene? OnVipByShopScene { get; set; }

    /// <summary>Set while the shop is open: shows or hides its important-subjects link after a purchase.</summary>
    public static OnUpdateImportantVisible? OnUpdateImportantVisibleByShopScene { get; set; }

    /// <summary>The shop was opened by a mission's go button.</summary>
    public static bool IsFromMission { get; set; }

    /// <summary>The shop was opened from an event; its back button then names the event.</summary>
    public static bool IsFromEvent { get; set; }

    public override string LocalizeLabel => "HOME_APP_SHOP";

    public override SceneId SceneID => SceneId.SceneShop;

    public override string BgmPath => "bgm003";

    /// <summary>The shop list and the store readiness that depends on it have arrived.</summary>
    public bool IsApiFinished { get; set; }

    public ShopTopUI? TopUI => topUI;

    public ShopHeaderViewController? HeaderView => headerView;

    private static bool IsCurrent => SceneManager.CurrentSceneId == SceneId.SceneShop;

    public static void PlayShopScene(ShopType shopType, bool bFromAdv)
    {
        if (IsCurrent)
        {
            return;
        }

        option.Type = shopType;
        option.IsFromAdv = bFromAdv;
        Load();
    }

    /// <summary>Opens the shop where that kind of item is sold.</summary>
    public static void PlayShopScene(ItemType itemType)
    {
        if (IsCurrent)
        {
            return;
        }

        option.ItemType = itemType;
        Load();
    }

    /// <summary>On the tab of that shop, showing the items of that type.</summary>
    public static void PlayShopScene(ShopType shopType, ItemType itemType)
    {
        if (IsCurrent)
        {
            return;
        }

        option.ItemType = itemType;
        option.LineupId = -1;
        option.Type = shopType;
        Load();
    }

    /// <summary>On the tab that holds the lineup; with the shop open already, only the tab turns.</summary>
    public static void PlayShopScene(int lineupId)
    {
        if (!IsCurrent)
        {
            option.LineupId = lineupId;
            Load();
            return;
        }

        if (ResponseCache.MetaGetData?.GetLineupMaster(lineupId) is null)
        {
            return;
        }

        var type = ResponseCache.MetaGetData.master_shop.GetShopType(lineupId);
        (AppSceneManager.LatestScene as SceneShop)?.topUI?.MenuView?.SelectTab(type);
    }

    /// <summary>The tab that a request opens on, from the shop type, item type and lineup it names.</summary>
    public static ShopType OpeningTab(SceneOption request)
    {
        var type = request.Type;
        if (request.LineupId < 1)
        {
            if (request.ItemType != ItemType.Invalid)
            {
                type = request.ItemType switch
                {
                    ItemType.RoomDate => ShopType.KarmaPoint,
                    ItemType.GemCard => ShopType.GemCard,
                    _ when type is ShopType.Item or ShopType.Exchange => type,
                    _ => ShopType.Item,
                };
            }

            return type;
        }

        if (ResponseCache.MetaGetData is { } meta && meta.GetLineupMaster(request.LineupId) is { } master)
        {
            type = meta.master_shop.GetShopType(request.LineupId);
            request.ItemType = master.GetLineupItemType();
        }

        return type;
    }

    public override IEnumerator Prepare()
    {
        ScreenLogManager.SendShop();
        IsApiFinished = false;
        EventSystemInstance.Enabled = false;
        PurchaseManager.DispLoading = false;
        LoadingManager.SetSimpleLoading(true, false, true, true);
        if (PhoneUIManager.Instance is { } phone)
        {
            prevPhoneRederType = phone.CurrentRenderType;
            phone.CurrentRenderType = PhoneUIManager.RenderType.TypeUI;
        }

        StartRoutine(CallApi());
        if (topUI?.MenuView != null)
        {
            var tab = OpeningTab(option);
            topUI.OnSelect = () =>
            {
                if (topUI != null && topUI.MenuView != null)
                {
                    topUI.MenuView.SelectTab(tab);
                }
            };
            HomeBannerViewController.SendView(AccessType.ShopLineup, (int)tab);
            option.Type = ShopType.Special;
        }

        if (headerView != null)
        {
            headerView.OnHome = SetReturnHome;
            headerView.OnPrevApp = SetReturnPrevApp;
            headerView.OnBilling = OnBilling;
            headerView.OnReturnAdv = SetReturnPrevApp;
            headerView.Init(option.IsFromAdv);
        }

        if (topUI != null)
        {
            topUI.OnChangeItemUpdateAct = active => headerView?.SetChangeItem(active);
            topUI.OnKPUpdateAct = active => headerView?.SetKP(active);
            topUI.OnKPAndChangeItemUpdateAct = active => headerView?.SetKPAndChangeItem(active);
            Action headerUpdate = () => headerView?.UpdateHeaderInfo();
            topUI.Init(headerUpdate);
        }

        new SequenceManager().Start(this);
        yield break;
    }

    public override IEnumerator Intro()
    {
        yield return base.Intro();
        if (!TutorialManager.IsTutorial(TutorialType.Shop, TutorialStep.Start))
        {
            yield break;
        }

        var wasLoading = LoadingManager.IsViewSimpleLoading;
        var wasInput = EventSystemInstance.Enabled;
        LoadingManager.SetSimpleLoading(false);
        EventSystemInstance.Enabled = true;
        yield return TutorialManager.OpenModal(TutorialType.Shop, TutorialStep.Start, null, false, false);
        TutorialManager.SetTutorialStep(TutorialType.Shop, TutorialStep.End, true);
        LoadingManager.SetSimpleLoading(wasLoading, false, true, false);
        EventSystemInstance.Enabled = wasInput;
    }

    public override IEnumerator Release()
    {
        IsFromMission = false;
        IsFromEvent = false;
        if (Shop.Modal.Manager.IsExistInstance)
        {
            Shop.Modal.Manager.StopAllRoutinesByInstance();
            Shop.Modal.Manager.DestroySingleton();
        }

        if (RoutineManager.IsExistInstance)
        {
            RoutineManager.StopAllRoutinesByInstance();
            RoutineManager.DestroySingleton();
        }

        GeneralImageManager.ClearQueueWithTag(Utility.kGeneralImageTag);
        option.IsFromAdv = false;
        option.ForgetRequest();
        var onFinish = option.OnFinish;
        option.OnFinish = null;
        onFinish?.Invoke();
        if (option.viewLineups.Count > 0)
        {
            yield return ApiManager.ShopSelect([.. option.viewLineups], null);
            option.viewLineups.Clear();
        }

        yield return base.Release();
    }

    public override IEnumerator Restore(RestoreSceneStateBase? _option)
    {
        yield return Prepare();
        yield return base.Restore(_option);
    }

    public override void SetReturnHome()
    {
        LoadingManager.SetSimpleLoading(false, false, true, false);
        base.SetReturnHome();
    }

    /// <summary>Opened over a story, every way back, the back key's too, closes the shop alone and leaves the story where it was.</summary>
    public override void SetReturnPrevApp()
    {
        LoadingManager.SetSimpleLoading(false, false, true, false);
        IsDestroyOnly |= option.IsFromAdv;
        base.SetReturnPrevApp();
    }

    public void OnBilling()
    {
        if (topUI?.MenuView != null)
        {
            topUI.MenuView.SelectTab(ShopType.GemCard);
        }
    }

    public void OnVip()
    {
        if (topUI?.MenuView != null)
        {
            topUI.MenuView.SelectTab(ShopType.Vip);
        }
    }

    public void UpdateImportantButtonVisible() => topUI?.UpdateImportantButtonVisible();

    public void UpdateView() => topUI?.UpdateView();

    protected override void OnCreate()
    {
        base.OnCreate();
        OnBillingByShopScene = OnBilling;
        OnVipByShopScene = OnVip;
        OnUpdateImportantVisibleByShopScene = UpdateImportantButtonVisible;
        EventSystemInstance.Enabled = true;
    }

    protected override void OnDestroy()
    {
        if (PhoneUIManager.Instance is { } phone)
        {
            phone.CurrentRenderType = prevPhoneRederType;
        }

        OnBillingByShopScene = null;
        OnVipByShopScene = null;
        OnUpdateImportantVisibleByShopScene = null;
        base.OnDestroy();
    }

    private static void Load() => AppSceneManager.LoadAppScene(SceneId.SceneShop, TextureType.NONE, null, AppSceneManager.LoadOption.None, null);

    private IEnumerator CallApi()
    {
        ShopGetList? list = null;
        yield return ApiManager.ShopGetList(api => list = api, isDisplayModalIfFailed: true, isSimpleLoading: false);
        if (topUI?.MenuView != null)
        {
            foreach (var menu in topUI.MenuViewList)
            {
                if (menu != null)
                {
                    menu.SetActiveCostumeTab();
                }
            }
        }

        if (list?.Status == Status.Success && list.response_data.shop.GetProductIdLineups() is { Length: > 0 } lineups)
        {
            PurchaseInitializer.InitPurhcase(lineups, false, false);
            while (PurchaseInitializer.IsInitializing)
            {
                yield return null;
            }
        }

        IsApiFinished = true;
    }

    /// <summary>The request with which the shop is opened.</summary>
    public sealed class SceneOption
    {
        /// <summary>The shop whose tab opens; back to the special tab after each opening.</summary>
        public ShopType Type = ShopType.Special;

        /// <summary>A kind of item the caller wants; consumed by the tab that shows it.</summary>
        public ItemType ItemType;

        /// <summary>A lineup to show; -1 for none.</summary>
        public int LineupId = -1;

        /// <summary>Opened from a story: the header leads back to it and the launcher stays off.</summary>
        public bool IsFromAdv;

        /// <summary>The lineups whose cells were shown in this visit, reported when the shop closes.</summary>
        public HashSet<int> viewLineups = [];

        /// <summary>Called once, when the shop has closed.</summary>
        public Action? OnFinish;

        /// <summary>Forgets the kind of item and the lineup of the last opening, so that the next opening lands only where it asks.</summary>
        public void ForgetRequest() => (ItemType, LineupId) = (ItemType.Invalid, -1);
    }
}
