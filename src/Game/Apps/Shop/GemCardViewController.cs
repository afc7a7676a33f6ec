/*
 * Fills a scrolling page with one cell for each gem pack that can be shown, and starts the store
 * purchase when a cell is tapped. Init rebuilds the cells from the shop lists and keeps them in
 * uiList, which refresh, badge and cleanup all walk. Buy saves the notice toast setting and turns
 * the toasts off. OnFinishedBuy or, for a sale that has ended, UpdateByShopGetList refreshes the
 * cells and puts the setting back.
 */
using EngineUtil.Scene;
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

/// <summary>The shop's page of gem packs, each sold through the store.</summary>
public sealed class GemCardViewController : UIBase
{
    [Bound] private ScrollView? scrollRect;
    [Bound] private ScrollBarAutoHide? scrollbarAutoHide;
    [Bound] private SceneObject? scrollbarObj;
    [Bound] private RectTransform? rectViewport;
    [Bound] private ProductUI itemBarMObj = null!;

    private readonly List<ProductUI> uiList = [];
    /// <summary>
    /// Holds the toast setting from the start of a purchase to its end; it means nothing outside
    /// that span.
    /// </summary>
    private bool cachedEnableNoticeToast;

    /// <summary>The packs the page can show, shop by shop and each shop's in its order; a store product only when the store sells it.</summary>
    public static List<Lineup> GetGemcardLineups(IEnumerable<Network.Response.Shop.List?>? shops) =>
    [
        .. (shops ?? []).OfType<Network.Response.Shop.List>().OrderBy(shop => shop.sort_no)
            .SelectMany(shop => (shop.lineup ?? []).OfType<Lineup>().OrderBy(lineup => lineup.sort_no))
            .Where(lineup => !lineup.IsProduct() || lineup.IsValidProduct()),
    ];

    public void Init(Network.Response.Shop.List[]? lists)
    {
        Clear();
        // A null list is read as empty, so passing null just clears the page.
        foreach (var lineup in GetGemcardLineups(lists))
        {
            // Lineups that are not on display or have no master data get no cell, so uiList can be
            // shorter than the list it was built from.
            if (!lineup.IsDisplay() || ResponseCache.MetaGetData?.GetLineupMaster(lineup.id) is not { } master)
            {
                continue;
            }

            var cell = Instantiate(itemBarMObj, itemBarMObj.Transform.Parent);
            // The copy comes from a template that OnCreate hides, so each one has to be switched
            // on.
            SetActive(cell, true);
            cell.Init(lineup, master, () => Buy(lineup, master));
            // Ids of packs that come into view are recorded in the shop scene's options, so the
            // check starts only while that scene is the current one.
            if (SceneManager.CurrentSceneId == SceneId.SceneShop && rectViewport != null)
            {
                cell.StartProductVisibleCheck(rectViewport, id => SceneShop.SceneShop.option.viewLineups.Add(id));
            }

            uiList.Add(cell);
        }

        StartRoutine(ResetSizeFitter());
    }

    public void Clear()
    {
        foreach (var cell in uiList)
        {
            if (cell != null)
            {
                Destroy(cell.SceneObject);
            }
        }

        uiList.Clear();
    }

    public void UpdateView()
    {
        foreach (var cell in uiList)
        {
            if (cell != null)
            {
                cell.UpdateInfo();
            }
        }
    }

    /// <summary>The tab's badge: a new pack shown before any pack that is not shown.</summary>
    public bool IsNew()
    {
        // The order of uiList decides the result: shown, new gives true, but shown, hidden, new
        // stops at the hidden cell and gives false.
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

            if (cell.IsNew)
            {
                return true;
            }
        }

        return false;
    }

    public void Buy(Lineup lineup, MasterLineup master)
    {
        // The setting must be read before the next line turns the toasts off, or the end of the
        // purchase would restore the disabled state.
        cachedEnableNoticeToast = NoticeWidManager.EnableNoticeToast;
        NoticeWidManager.SetEnableNoticeToastImmediate(false, false);
        if (lineup.IsCloseTimeOver())
        {
            // An ended sale does not reach the store; the callback fetches the list again so that
            // the cells show the new state.
            ShopBuyController.OpenLimitOver(() => StartRoutine(UpdateByShopGetList()), null, true);
            return;
        }

        ShopBuyController.BuyListed(lineup, master, OnFinishedBuy);
    }

    public void OnFinishedBuy()
    {
        UpdateView();
        NoticeWidManager.SetEnableNoticeToastImmediate(cachedEnableNoticeToast, false);
    }

    public IEnumerator UpdateByShopGetList()
    {
        // The cells are refreshed after the new list has arrived. They are not rebuilt, so a pack
        // that is new in the list gets no cell until Init runs again.
        yield return ApiManager.ShopGetList(null, true, true);
        UpdateView();
        NoticeWidManager.SetEnableNoticeToastImmediate(cachedEnableNoticeToast, false);
    }

    public IEnumerator ResetSizeFitter()
    {
        // Waits a frame after the cells were made, then switches the layout group off and on to
        // make it arrange them anew.
        yield return null;
        if (rectViewport?.SceneObject.GetComponentInChildren<LayoutGroup>() is { } layout)
        {
            layout.Enabled = false;
            layout.Enabled = true;
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        SetActive(itemBarMObj, false);
        if (scrollRect != null)
        {
            scrollRect.Enabled = false;
        }

        if (scrollbarAutoHide != null)
        {
            scrollbarAutoHide.Enabled = false;
        }

        SetActive(scrollbarObj, false);
    }
}
