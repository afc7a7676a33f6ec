using EngineUtil.Scene;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Modal;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.SceneHome.UI.NoticeWid;
using MIRLAK.Shop.Modal;
using MIRLAK.Shop.UI;
using UI;
using Lineup = MIRLAK.Network.Response.Shop.List.Lineup;
using MasterLineup = MIRLAK.Network.Response.MasterShop.List.Lineup;

namespace MIRLAK.Shop;

/// <summary>
/// The shop's first tab: the special offers, store products and trades alike, under their banner carousel. The patrons' own lineups
/// come first for a patron and last for anyone else.
/// </summary>
public sealed class SpecialViewController : UIBase
{
    [Bound] private ScrollView? scrollRect;
    [Bound] private RectTransform? rectViewport;
    [Bound] private RectTransform? gridLayout;
    [Bound] private ProductUI? itemBarLObj;
    [Bound] private ProductUI? itemBarLVipObj;
    [Bound] private BannerViewController? bannerView;

    private readonly List<ProductUI> uiList = [];
    private bool cachedEnableNoticeToast;
    private string cachedVipExpiredTimeString = "";
    private Action? onUpdateView;

    public IReadOnlyList<ProductUI> Cells => uiList;

    /// <summary>
    /// The lineups of the tab in the order they show: shop by shop in their order, each shop's lineups as listed, those whose patrons-only
    /// flag matches <paramref name="isVip"/> first; only those that the shop store and the master data both know, and no store product
    /// that the store does not sell.
    /// </summary>
    public static List<(Lineup Lineup, MasterLineup Master)> OrderedLineups(Network.Response.Shop.List[]? lists, bool isVip)
    {
        var shops = (lists ?? []).Where(shop => shop is not null).ToList();
        shops.Sort((a, b) => a.sort_no - b.sort_no);
        return
        [
            .. shops.SelectMany(shop => shop.lineup.Rows())
                .Select(lineup => ShopDataManager.GetLineup(lineup.id))
                .Where(entry => entry is { Data: not null, MasterData: not null })
                .OrderByDescending(entry => entry!.MasterData!.IsVipProduct() == isVip)
                .Select(entry => entry!.Data)
                .Where(lineup => !lineup.IsProduct() || lineup.IsValidProduct())
                .Select(lineup => (Lineup: lineup, Master: ResponseCache.MetaGetData?.GetLineupMaster(lineup.id)))
                .Where(entry => entry.Master is not null)
                .Select(entry => (entry.Lineup, entry.Master!)),
        ];
    }

    /// <summary>
    /// The banners worth showing, in the answer's order: their lineup on sale, neither sold out nor closed, and a store product only while
    /// the store sells it, as its cell.
    /// </summary>
    public static List<Network.Response.Shop.Banner> OpenBanners(Network.Response.Shop.Banner[]? banners)
    {
        var list = ResponseCache.ShopGetList;
        return
        [
            .. banners.Rows().Where(banner =>
                ResponseCache.MetaGetData?.GetBanner(banner.banner_id) is { } row
                && list?.GetLineup(row.lineup_id, false) is { } lineup
                && !lineup.IsLimitedBuyCount()
                && !lineup.IsCloseTimeOver()
                && (!lineup.IsProduct() || lineup.IsValidProduct())),
        ];
    }

    public void Init(Network.Response.Shop.List[]? lists, Action? onUpdateView)
    {
        Clear();
        this.onUpdateView = onUpdateView;
        var scrollObject = scrollRect?.SceneObject;
        var wasShown = scrollObject != null && scrollObject.ActiveSelf;
        SetActive(scrollObject, false);
        UpdateBannerView();
        foreach (var (lineup, master) in OrderedLineups(lists, UserManager.IsVipUser()))
        {
            var template = master.IsVipProduct() ? itemBarLVipObj : itemBarLObj;
            if (template == null)
            {
                continue;
            }

            var cell = Instantiate(template, template.Transform.Parent);
            SetActive(cell, true);
            cell.Init(lineup, master, () => Buy(lineup, master), false, false, null);
            if (SceneManager.CurrentSceneId == SceneId.SceneShop && rectViewport != null)
            {
                cell.StartProductVisibleCheck(rectViewport, id => SceneShop.SceneShop.option.viewLineups.Add(id));
            }

            uiList.Add(cell);
        }

        ResetBannerScrollPosition();
        ResetScrollPosition();
        if (wasShown)
        {
            SetActive(scrollObject, true);
        }

        cachedVipExpiredTimeString = UserManager.GetVipExpiresDateTimeString();
    }

    public void Clear()
    {
        foreach (var cell in uiList)
        {
            if (cell != null)
            {
                cell.Destroy();
            }
        }

        uiList.Clear();
    }

    /// <summary>Refreshes the banners and every cell; runs on the shop's own host, which outlives a hidden tab.</summary>
    public void UpdateView() => RoutineManager.StartRoutineByInstance(UpdateViewProc());

    /// <summary>The tab's badge: a new lineup shown before any lineup that is not shown.</summary>
    public bool IsNew()
    {
        foreach (var cell in uiList)
        {
            if (cell == null)
            {
                continue;
            }

            if (!cell.IsDisplay)
            {
                return false;
            }

            if (cell.LineupMaster is not null && cell.IsNew)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Whether a cell on show costs an item of that type, for the header's extra counters.</summary>
    public bool IsNeedCost(int costType) => uiList.Exists(cell =>
        cell != null && cell.IsActiveAndEnabled && cell.LineupMaster is { } master
        && ItemDataManager.Get(master.cost_item_id)?.ItemType == costType);

    public bool IsNeedKP() => IsNeedCost((int)ItemType.Karma);

    public bool IsNeedQuill() => IsNeedCost((int)ItemType.Exchange);

    public void SelectLineupPosition(int lineupId) => StartRoutine(ScrollToLineup(lineupId));

    public void ResetScrollPosition()
    {
        if (scrollRect != null)
        {
            scrollRect.VerticalNormalizedPosition = 1;
        }
    }

    public void ResetBannerScrollPosition()
    {
        if (bannerView != null)
        {
            bannerView.ResetPosition();
        }
    }

    public void UpdateBannerView()
    {
        if (bannerView != null)
        {
            bannerView.Init([.. OpenBanners(ResponseCache.ShopGetList?.shop.banner)], OnFinishedBuy);
        }
    }

    public void Buy(Lineup lineup, MasterLineup master)
    {
        cachedEnableNoticeToast = NoticeWidManager.EnableNoticeToast;
        NoticeWidManager.SetEnableNoticeToastImmediate(false, false);
        if (lineup.IsCloseTimeOver())
        {
            ShopBuyController.OpenLimitOver(() => StartRoutine(UpdateByShopGetList()), null, true);
            return;
        }

        if (lineup.IsProduct())
        {
            ShopBuyController.BuyListed(lineup, master, OnFinishedBuy);
        }
        else
        {
            ShopTradeController.TradeListed(lineup, master, OnFinishedBuy);
        }
    }

    public void OnFinishedBuy()
    {
        UpdateView();
        NoticeWidManager.SetEnableNoticeToastImmediate(cachedEnableNoticeToast, false);
    }

    public IEnumerator UpdateByShopGetList()
    {
        yield return ApiManager.ShopGetList(null, true, true);
        UpdateView();
        NoticeWidManager.SetEnableNoticeToastImmediate(cachedEnableNoticeToast, false);
        onUpdateView?.Invoke();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        SetActive(itemBarLObj, false);
        SetActive(itemBarLVipObj, false);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        ResetScrollPosition();
        ResetBannerScrollPosition();
        bannerView?.EnableBannerScrollUpdate(true);
    }

    protected override void OnDisable()
    {
        if (bannerView != null)
        {
            bannerView.EnableBannerScrollUpdate(false);
        }

        base.OnDisable();
    }

    private IEnumerator UpdateViewProc()
    {
        var current = UserManager.GetVipExpiresDateTimeString();
        if (cachedVipExpiredTimeString != "" && cachedVipExpiredTimeString != current && UserManager.IsOverVipExpiredDateTime())
        {
            PurchaseInitializer.InitPurhcase(null, true, false);
            yield return new WaitWhile(() => PurchaseInitializer.IsInitializing);
            cachedVipExpiredTimeString = current;
        }

        if (this == null)
        {
            yield break;
        }

        UpdateBannerView();
        foreach (var cell in uiList)
        {
            if (cell != null)
            {
                cell.UpdateInfo();
            }
        }
    }

    private IEnumerator ScrollToLineup(int lineupId)
    {
        yield return null;
        if (scrollRect?.Content is not { } content)
        {
            yield break;
        }

        var (c, v) = (content.Height, scrollRect.Viewport.Height);
        if (c < v)
        {
            ResetScrollPosition();
        }

        var cell = uiList.Find(ui => ui != null && ui.LineupId == lineupId);
        if (cell == null)
        {
            ResetScrollPosition();
            yield break;
        }

        // The cells lie in the grid, which lies in the content under the banners.
        var rect = cell.RectTransform;
        var y = rect.LocalPosition.Y + rect.Rect.YMin;
        if (gridLayout != null && gridLayout != content)
        {
            y += gridLayout.LocalPosition.Y;
        }

        scrollRect.VerticalNormalizedPosition = ItemViewController.PositionFor(c, v, y, rect.Height);
    }
}
