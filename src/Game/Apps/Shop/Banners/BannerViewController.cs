/*
 * Runs a swipeable carousel of shop banners and starts the purchase behind each. Init turns the
 * shop's banners into sorted master rows, builds a scroll item and a dot for each, links the
 * centred item to the dots and returns to the first page through ResetPosition. A tap reaches Buy,
 * which looks the lineup up again and sends it to the patrons' tab, the store purchase or the
 * trade, with OnFinishedBuy as the way back to the owner.
 */
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;
using MIRLAK.SceneHome.UI.NoticeWid;
using MIRLAK.Shop.Modal;
using MIRLAK.Shop.UI;
using SceneManager = EngineUtil.Scene.SceneManager;

namespace MIRLAK.Shop;

/// <summary>
/// The special tab's carousel of banners, one a page; it moves only when swiped, and a tap buys or trades the banner's lineup. A single banner
/// cannot be swiped.
/// </summary>
public sealed class BannerViewController : BehaviourBase
{
    /// <summary>
    /// Stands in for the centring speed during a reset, so that the carousel gets back to its start
    /// quickly.
    /// </summary>
    private const float ResetSpeed = 10000;

    [Bound] private ScrollView? scrollRect;
    [Bound] private CenterOnChild? centerOnChild;
    [Bound] private InfiniteScroll? infiniteScroll;
    [Bound] private PageViewController? pageView;

    private readonly List<BannerUI> bannerUIs = [];
    private bool isResetting;

    public Action? onFinishedBuy { get; private set; }

    public IReadOnlyList<BannerUI> BannerUIs => bannerUIs;

    /// <summary>The rows of the banners that the master data knows, by their order.</summary>
    public static List<MasterBanner.List> SortedRows(Network.Response.Shop.Banner?[]? banners) =>
    [
        .. (banners ?? []).OfType<Network.Response.Shop.Banner>()
            .Select(banner => ResponseCache.MetaGetData?.GetBanner(banner.banner_id))
            .OfType<MasterBanner.List>()
            .OrderBy(row => row.sort_no),
    ];

    public void Init(Network.Response.Shop.Banner?[]? banners, Action? onFinishedBuy)
    {
        if (banners is null or [])
        {
            SetActive(SceneObject, false);
            return;
        }

        var rows = SortedRows(banners);
        // Banners were given, but the master data may know none of them; the carousel then hides
        // as it does for an empty list.
        if (rows.Count == 0)
        {
            SetActive(SceneObject, false);
            return;
        }

        // A build may follow one that hid the carousel or stopped its swiping, so each sets both as its own banners ask.
        SetActive(SceneObject, true);
        if (scrollRect != null)
        {
            scrollRect.Enabled = rows.Count > 1;
        }

        if (centerOnChild != null)
        {
            centerOnChild.Enabled = rows.Count > 1;
        }

        if (infiniteScroll != null)
        {
            // Items and dots are cleared and rebuilt together, so that index i means rows[i] in
            // both. bannerUIs can be shorter, as an item without a BannerUI is not added to it.
            infiniteScroll.Clear();
            infiniteScroll.ItemCount = rows.Count;
            bannerUIs.Clear();
            pageView?.Clear();
            for (var index = 0; index < rows.Count; index++)
            {
                var item = infiniteScroll.AddItem(index);
                if (item.GetComponent<BannerUI>() is { } banner)
                {
                    banner.Init(rows[index], Buy);
                    bannerUIs.Add(banner);
                }

                pageView?.AddIcon();
            }
        }

        // Needs the dots added above, since SetPage ignores an index that has no dot.
        pageView?.SetPage(0);
        if (centerOnChild != null)
        {
            // Assigned, not added, so a rebuild replaces the earlier handler.
            centerOnChild.OnCenterIndex = index => pageView?.SetPage(index);
        }

        ResetPosition();
        // Reached only when a carousel was built; the early returns above keep the earlier
        // callback.
        this.onFinishedBuy = onFinishedBuy;
    }

    public void ResetPosition()
    {
        // A second run during a reset would read ResetSpeed as the speed to restore and leave the
        // carousel at 10000, so the request is dropped.
        if (!isResetting)
        {
            SceneManager.StartRoutineByInstance(Resetting());
        }
    }

    public void EnableBannerScrollUpdate(bool enable)
    {
        if (infiniteScroll != null)
        {
            infiniteScroll.Enabled = enable;
        }
    }

    /// <summary>A banner was tapped: a patrons' product turns to their tab; the rest is bought from the store or traded.</summary>
    public void Buy(int lineupId)
    {
        NoticeWidManager.SetEnableNoticeToastImmediate(false, false);
        var list = ResponseCache.ShopGetList;
        if (list?.GetLineup(lineupId, false) is not { } lineup || ResponseCache.MetaGetData?.GetLineupMaster(lineupId) is not { } master)
        {
            // Nothing is bought without both the shop's entry and the master row, but the owner is
            // still told that the tap is over.
            OnFinishedBuy();
            return;
        }

        if (list.IsVip() && master.subscription_type != 0)
        {
            SceneShop.SceneShop.OnVipByShopScene?.Invoke();
            OnFinishedBuy();
            return;
        }

        if (lineup.IsProduct())
        {
            // BuyListed calls back after the purchase; an age check that is not passed ends it
            // without calling OnFinishedBuy.
            ShopBuyController.BuyListed(lineup, master, OnFinishedBuy);
        }
        else
        {
            ShopTradeController.TradeListed(lineup, master, OnFinishedBuy);
        }
    }

    public void OnFinishedBuy() => onFinishedBuy?.Invoke();

    private IEnumerator Resetting()
    {
        isResetting = true;
        yield return null;
        var speed = centerOnChild != null ? centerOnChild.speed : 0;
        if (centerOnChild != null)
        {
            centerOnChild.speed = ResetSpeed;
            centerOnChild.ResetTargetPosition();
        }

        infiniteScroll?.ResetPosition();
        pageView?.SetPage(0);
        // The raised speed has to last for a frame to take effect before the old one returns.
        yield return null;
        if (centerOnChild != null)
        {
            centerOnChild.speed = speed;
        }

        isResetting = false;
    }
}
