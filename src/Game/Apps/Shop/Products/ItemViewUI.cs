/*
 * Builds the cells of one product list from a template and runs the purchase when a cell is
 * tapped. Init replaces the old cells and stores the callbacks and flags that Buy needs later. Buy
 * turns the notice toasts off and picks one of four routes: an ended sale, a store product, a set
 * or a single trade. These routes finish in OnFinishedBuy or UpdateByShopGetList, which both put
 * the toast setting back.
 */
using MIRLAK.Localize;
using MIRLAK.Modal;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using RoomDate.Present;
using MIRLAK.SceneHome.UI.NoticeWid;
using MIRLAK.Shop.Modal;
using Lineup = MIRLAK.Network.Response.Shop.List.Lineup;
using SceneManager = EngineUtil.Scene.SceneManager;

namespace MIRLAK.Shop.UI;

/// <summary>The product cells of one category, and the place where a tap on one becomes a purchase.</summary>
public sealed class ItemViewUI : UIBase
{
    [Bound] private RectTransform? rectSelf;
    [Bound] private SceneObject itemBarSObj = null!;

    private bool isShortageShopButtonVisible = true;
    private bool isConfirmModalVisible = true;
    private bool cacheEnableNoticeToast;
    private Func<ModalBuy?>? getModalShopKarma;
    private Action? onFinish;
    private Action? onUpdateView;

    public CategoryUI? categoryUI { get; set; }

    public List<ProductUI> ProductUIs { get; } = [];

    /// <summary>The grid's own rectangle.</summary>
    public RectTransform? RectSelf => rectSelf;

    public void Init(
        Lineup[]? lineups, Action? onFinish, bool isShortageShopButtonVisible, bool isConfirmModalVisible,
        RectTransform? targetViewport = null, Action? onUpdateView = null, Func<ModalBuy?>? getModalShopKarma = null, Action<int>? itemInfo = null,
        bool isRoomDate = false, int sortingOrder = 0, bool bDetailLineup = false)
    {
        // Null leaves the present cells and callbacks as they are, whereas an empty array removes
        // the cells and goes on to the heading check.
        if (lineups is null)
        {
            return;
        }

        Clear();
        foreach (var lineup in lineups)
        {
            // The master data is looked up before the copy is made, so a lineup without it leaves
            // no stray cell behind.
            if (ResponseCache.MetaGetData?.GetLineupMaster(lineup.id) is not { } master ||
                Instantiate<ProductUI>(itemBarSObj, itemBarSObj.Transform.Parent) is not { } cell)
            {
                continue;
            }

            (cell.SortingOrder, cell.IsDetailLineup) = (sortingOrder, bDetailLineup);
            SetActive(cell, true);
            // The icon reacts to a tap only when the caller gave a handler and the lineup has a
            // reward; the handler gets the first reward's item id.
            Action? onIcon = itemInfo is not null && master.reward_item is [var first, ..] ? () => itemInfo(first.item_id) : null;
            cell.Init(lineup, master, () => Buy(lineup, master), false, false, onIcon);
            if (SceneManager.CurrentSceneId == SceneId.SceneShop && targetViewport != null)
            {
                cell.StartProductVisibleCheck(targetViewport, id => SceneShop.SceneShop.option.viewLineups.Add(id));
            }

            // Only the first reward is looked up among the room-date items, so a lineup with such
            // an item further down its rewards is treated as an ordinary one.
            if (isRoomDate && master.reward_item is [var reward, ..] &&
                ResponseCache.MetaGetData.master_room_date_item.list.FindRow(row => row.item_id == reward.item_id) is { } roomDateItem)
            {
                cell.RoomDateItemInfo(roomDateItem);
                if (targetViewport != null && lineup.IsNew())
                {
                    // The routine runs on ModalManager's instance, not on this view, so it must
                    // notice by itself when its cell is gone.
                    ModalManager.StartRoutineByInstance(RoomDateVisible(cell, targetViewport));
                }
            }

            ProductUIs.Add(cell);
        }

        (this.onFinish, this.onUpdateView, this.getModalShopKarma) = (onFinish, onUpdateView, getModalShopKarma);
        (this.isShortageShopButtonVisible, this.isConfirmModalVisible) = (isShortageShopButtonVisible, isConfirmModalVisible);
        CheckCategoryEmpty();
    }

    public void Clear()
    {
        ProductUIs.ForEach(cell => Destroy(cell.SceneObject));
        ProductUIs.Clear();
    }

    /// <summary>Takes every shown cell away but the template, which is hidden.</summary>
    public void DestroyItem()
    {
        // Walks the children of the template's parent, not ProductUIs, so active objects put there
        // by other means go too. ToList fixes the selection before the loop starts to hide and
        // destroy what the query reads.
        foreach (var child in itemBarSObj.Transform.Parent!.Children.Where(child => child.SceneObject.ActiveSelf).ToList())
        {
            if (child.SceneObject == itemBarSObj)
            {
                SetActive(itemBarSObj, false);
            }
            else
            {
                Destroy(child.SceneObject);
            }
        }
    }

    public RectTransform? GetUIRectTrasnform(int lineupId) => ProductUIs.Find(cell => cell.LineupId == lineupId)?.RectTransformSelf;

    public void UpdateView() => ProductUIs.ForEach(cell => cell.UpdateInfo());

    public bool IsItemValid() => ProductUIs.Exists(cell => cell.IsDisplay);

    /// <summary>Hides the heading when nothing in the list shows; it never shows it again.</summary>
    public void CheckCategoryEmpty()
    {
        // The test looks at this object's direct children, whatever they are, and not at
        // ProductUIs.
        if (!Transform.Children.Any(child => child.SceneObject.ActiveSelf))
        {
            SetActive(categoryUI, false);
        }
    }

    public void Buy(Lineup lineup, MasterShop.List.Lineup masterLineup)
    {
        // Saved before the toasts go off, so that the end of the purchase restores the state from
        // before the tap.
        cacheEnableNoticeToast = NoticeWidManager.EnableNoticeToast;
        NoticeWidManager.SetEnableNoticeToastImmediate(false, false);
        if (lineup.IsCloseTimeOver())
        {
            // Both callbacks lead to the same refresh, which also brings the toasts back.
            ShopBuyController.OpenLimitOver(() => StartRoutine(UpdateByShopGetList()), () => StartRoutine(UpdateByShopGetList()), false);
            return;
        }

        // The product test comes before the set test, so a set that is sold through the store
        // takes the store route and not the trade.
        if (lineup.IsProduct())
        {
            ShopBuyController.BuyListed(lineup, masterLineup, OnFinishedBuy);
        }
        else if (lineup.IsSet())
        {
            // With confirmations turned off no dialog is fetched, and the controller gets null
            // together with the flag that says so.
            ShopTradeController.TradeSet(
                isConfirmModalVisible ? Manager.GetModalBuySet(null) : null, masterLineup, OnFinishedBuy, isShortageShopButtonVisible, isConfirmModalVisible);
        }
        else
        {
            // A supplier given to Init takes precedence over the standard dialog, which is how a
            // caller puts its own confirmation in front of the trade.
            var confirmation = !isConfirmModalVisible ? null : getModalShopKarma is not null ? getModalShopKarma() : Manager.GetModalBuy(null, true);
            ShopTradeController.Trade(confirmation, masterLineup, OnFinishedBuy, isShortageShopButtonVisible, isConfirmModalVisible);
        }
    }

    public void OnFinishedBuy()
    {
        // The caller's callback runs first, so the heading check sees any cells it has hidden.
        onFinish?.Invoke();
        CheckCategoryEmpty();
        NoticeWidManager.SetEnableNoticeToastImmediate(cacheEnableNoticeToast, false);
    }

    public IEnumerator UpdateByShopGetList()
    {
        yield return ApiManager.ShopGetList(null, true, true);
        // This view does not refresh its own cells here; the caller does so through onUpdateView,
        // once the new list has arrived.
        onUpdateView?.Invoke();
        NoticeWidManager.SetEnableNoticeToastImmediate(cacheEnableNoticeToast, false);
    }

    /// <summary>A new present counts as seen once the list has stopped moving with it in sight.</summary>
    private static IEnumerator RoomDateVisible(ProductUI cell, RectTransform viewport)
    {
        var last = viewport.AnchoredPosition.Y;
        yield return null;
        // The position is compared once a frame. Readings of 0, 40, 90 and 90 start the check at
        // the second 90, the first that equals the one before. The loop ends by itself when the
        // cell is destroyed.
        while (cell != null)
        {
            var now = viewport.AnchoredPosition.Y;
            // A still list is not enough: while the cell is inactive, on a hidden tab for
            // instance, the wait goes on.
            if (cell.SceneObject.ActiveInHierarchy && now == last)
            {
                cell.StartProductVisibleCheck(viewport, id => RoomDatePresentUI.shopViewLineupId.Add(id));
                yield break;
            }

            last = now;
            yield return null;
        }
    }
}
