using MIRLAK.App;
using MIRLAK.CardCutin;
using MIRLAK.Network.Response;
using EngineUtil;
using MIRLAK;
using MIRLAK.Common;
using MIRLAK.Common.Loading;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Modal;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.SceneHome;
using MIRLAK.SceneQuest.UI.Event;
using MIRLAK.Util.Sound;
using Shop = MIRLAK.Network.Response.Shop;

namespace SpecialExchange;

/// <summary>The special exchange: a tab for each open exchange shop, its lineups, the trade, and a watch on the shop's closing time.</summary>
public partial class SceneSpecialExchange : AppSceneBase
{
    private const string DiscountTemplate = "Modal/Modal_Exchange_Discount";
    private const string ConfirmTemplate = "Modal/Modal_Exchange_Confirmation";
    private const string RulePictureFolder = "EventTrade/";

    [Bound] private SceneObject? ruleModalTemplate;
    [Bound] private HeaderViewController? header;
    [Bound] private TabManager? tabManager;
    [Bound] private ExchangeViewController? exchangeVC;
    [Bound] private Transform? cutinRoot;
    [Bound] private PushButton? buttonSkip;

    private ModalExchangeConfirm? modalConfirm;
    private EventRuleModalUI? modalRule;
    private FrameWatch? timeLimit;

    // The check of the shop's end stands still for a detail view, the header's supply or a trade, for as long as the flow that stopped
    // it runs: one stopped half-way, or gone with its view, lets the check go on.
    private readonly HeldSwitch timeLimitCheckStop = new("The exchange's time-limit check", () => { });
    private int currentTabShopId;
    private bool bIntro;
    private bool bTabChanging;

    /// <summary>The shop whose tab is chosen first, or 0; openers set it before the app loads.</summary>
    public static int InitialShopId { get; set; }

    /// <summary>Set when the home's exchange icon opens the app.</summary>
    public static bool FromSpecialIcon { get; set; }

    public override string LocalizeLabel => "HOME_APP_EXCHANGE";

    public override SceneId SceneID => SceneId.SceneSpecialExchange;

    public override string BgmPath => DressupSetManager.GetBgmPathByHomeChara();

    private bool bTimeLimitCheckStop
    {
        get => timeLimitCheckStop.IsHeld;
        set => timeLimitCheckStop.Set(value, skipping: typeof(SceneSpecialExchange));
    }

    public override IEnumerator Prepare()
    {
        ScreenLogManager.SendSpecialExchange();
        if (header != null)
        {
            header.Init();
            header.OnHome = SetReturnHome;
            header.OnPrevApp = SetReturnPrevApp;
            // A supply opened from the header runs in a flow of its own, which may end at the gem shop before the supply is over: the
            // exchange holds the check still until the supply says it is over, or the exchange goes.
            header.onOpenModal = () => Flow.RunAs(this, () => bTimeLimitCheckStop = true);
            header.onCloseModal = () => bTimeLimitCheckStop = false;
        }

        if (tabManager != null)
        {
            tabManager.OnChange = OnChangeTab;
            tabManager.OnNone = OnNone;
            tabManager.Init(InitialShopId, FromSpecialIcon);
        }

        (InitialShopId, FromSpecialIcon) = (0, false);
        while (bTabChanging)
        {
            yield return null;
        }
    }

    public override IEnumerator Intro()
    {
        bIntro = true;
        yield break;
    }

    public override IEnumerator Restore(RestoreSceneStateBase? option)
    {
        yield return Prepare();
        yield return base.Restore(option);
    }

    public override IEnumerator Release()
    {
        CardCutinController.StopAllRoutinesByInstanceIfExist();
        if (CardCutinController.IsExistInstance)
        {
            CardCutinController.Cleanup();
        }

        CardCutinController.DestroySingleton();
        yield return Resources.UnloadUnusedAssets();
        yield return base.Release();
    }

    public void OnChangeTab(int shopId)
    {
        currentTabShopId = shopId;
        var shop = ShopDataManager.Get(shopId);
        header?.SetItem(shop?.MasterData?.lineup is [var first, ..] ? first.cost_item_id : 0);
        StartRoutine(ChangeTab(shop));
    }

    public void OnNone()
    {
        SetActive(tabManager, false);
        exchangeVC?.SetNone();
        header?.SetNone();
    }

    public void OnSelectItem(ItemBar item)
    {
        var bSale = item.IsSale;
        if (Resources.Load<SceneObject>(bSale ? DiscountTemplate : ConfirmTemplate) is not { } template)
        {
            return;
        }

        SePlayer.PlaySE(SeId.Select);
        modalConfirm = Instantiate<ModalExchangeConfirm>(template, RootObject.Transform);
        if (modalConfirm == null || item.Lineup is not { } lineup || item.MasterLineup is not { } master)
        {
            return;
        }

        modalConfirm.OnOpenModal = () => bTimeLimitCheckStop = true;
        modalConfirm.OnCloseModal = () => bTimeLimitCheckStop = false;
        StartRoutine(modalConfirm.Open(lineup, master, OnExchange, bSale));
    }

    public void OnExchange(int lineupId, int count) => StartRoutine(ExchangeProc(lineupId, count));

    /// <summary>The list is asked for again when the store lacks the shop, or a lineup has closed or opened since.</summary>
    internal static bool IsNeedApi(ShopDataManager.ShopData? shop)
    {
        if (shop?.Data?.lineup is not { } lineups)
        {
            return true;
        }

        var now = GameTimer.Now;
        return lineups.Any(lineup => lineup.is_display == 1 ? lineup.close != "" && lineup.Close <= now : lineup.release != "" && lineup.Release <= now);
    }

    private IEnumerator ChangeTab(ShopDataManager.ShopData? shop)
    {
        // The flag goes however the routine ends, so that nothing waits on it for ever.
        bTabChanging = true;
        try
        {
            if (IsNeedApi(shop))
            {
                LoadingManager.SetSimpleLoading(true, false, true, false);
                yield return new ShopGetEventTradeList { IsDisplayModalIfFailed = true }.Send(false);
                shop = shop is null ? null : ShopDataManager.Get(shop.ShopId);
                LoadingManager.SetSimpleLoading(false, false, true, false);
            }

            if (exchangeVC != null)
            {
                exchangeVC.OnRule = () => StartRoutine(OpenRuleModal(shop));
                yield return exchangeVC.Init(shop, OnSelectItem, () => bTimeLimitCheckStop = true, () => bTimeLimitCheckStop = false);
            }

            timeLimit?.Stop();
            timeLimit = shop?.Data is { } data ? WhileShown(() => CheckTimeLimit(data)) : null;
        }
        finally
        {
            bTabChanging = false;
        }
    }

    // Once the app is in view and no dialog of its own is up, the shop's period's end closes it; until then, true.
    private bool CheckTimeLimit(MIRLAK.Network.Response.Shop.List data)
    {
        if (bTimeLimitCheckStop || !bIntro || data.IsInPeriod(GameTimer.Now))
        {
            return true;
        }

        StartRoutine(TimeLimitProc());
        return false;
    }

    private IEnumerator TimeLimitProc()
    {
        if (modalConfirm != null)
        {
            Destroy(modalConfirm.SceneObject);
        }

        if (modalRule != null)
        {
            Destroy(modalRule.SceneObject);
        }

        (modalConfirm, modalRule) = (null, null);
        var pressed = false;
        var notice = ModalManager.Open1ButtonM("", LocalizeManager.Get("SPECIALEXCHANGE_TIMILIMITMODAL_TEXT"), LocalizeManager.Get("SPECIALEXCHANGE_TIMILIMITMODAL_BUTTON"), () => pressed = true, bOneShot: true);

        // A notice that goes unanswered, with all dialogs, has been seen all the same: the tabs are made again.
        while (!pressed && notice != null)
        {
            yield return null;
        }

        tabManager?.Init(0, false);
        if ((tabManager?.ValidCount ?? 0) < 1)
        {
            SetReturnHome();
        }
    }

    private IEnumerator OpenRuleModal(ShopDataManager.ShopData? shop)
    {
        if (modalRule != null)
        {
            yield break;
        }

        var code = shop?.MasterData?.shop_code ?? "";
        var pages = (shop?.Data?.text ?? []).OrderBy(text => text.page).Select(text => new EventRuleModalUI.Data
        {
            text = text.message,
            imagePath = string.Format("EventTrade_{0}_{1}_{2}.png", code, text.page.ToString("D2"), PictureLanguage.Name),
        }).ToList();
        SePlayer.PlaySE(SeId.Select);
        if (ruleModalTemplate == null || pages.Count == 0 || Instantiate<EventRuleModalUI>(ruleModalTemplate, RootObject.Transform) is not { } rule)
        {
            yield break;
        }

        modalRule = rule;
        yield return rule.Open(pages, RulePictureFolder);
        if (modalRule != null)
        {
            Destroy(modalRule.SceneObject);
        }

        modalRule = null;
    }
}
