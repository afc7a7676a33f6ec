using MIRLAK.Localize;
using MIRLAK.Modal;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.SceneHome.UI.NoticeWid;
using MIRLAK.Shop.Modal;

namespace MIRLAK.Shop.UI;

/// <summary>The product cells of one category, and the place where a tap on one becomes a purchase.</summary>
public sealed class ItemViewUI : UIBase
{
    [Bound] private SceneObject itemBarSObj = null!;
    [Bound] private RectTransform? rectSelf;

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
        Network.Response.Shop.List.Lineup[] lineups, Action? onFinish, bool isShortageShopButtonVisible, bool isConfirmModalVisible,
        RectTransform? targetViewport = null, Action? onUpdateView = null, Func<ModalBuy?>? getModalShopKarma = null, Action<int>? itemInfo = null,
        bool isRoomDate = false, int sortingOrder = 0, bool bDetailLineup = false)
    {
        Clear();
        foreach (var lineup in lineups)
        {
            if (ResponseCache.MetaGetData?.GetLineupMaster(lineup.id) is { } master && Instantiate<ProductUI>(itemBarSObj, itemBarSObj.Transform.Parent) is { } cell)
            {
                (cell.SortingOrder, cell.IsDetailLineup) = (sortingOrder, bDetailLineup);
                SetActive(cell, true);
                cell.Init(lineup, master, () => Buy(lineup, master), itemInfo is not null && master.reward_item is [var first, ..] ? () => itemInfo(first.item_id) : null);
                ProductUIs.Add(cell);
            }
        }

        if (isRoomDate || targetViewport != null)
        {
            NotBuilt.Yet("Marks of room dates and of new products", false);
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

    /// <summary>Takes every cell away but the template, which is hidden.</summary>
    public void DestroyItem()
    {
        Clear();
        SetActive(itemBarSObj, false);
    }

    public RectTransform? GetUIRectTrasnform(int lineupId) => ProductUIs.Find(cell => cell.LineupId == lineupId)?.RectTransform;

    public void UpdateView() => ProductUIs.ForEach(cell => cell.UpdateInfo());

    public bool IsItemValid() => ProductUIs.Exists(cell => cell.IsDisplay);

    public void CheckCategoryEmpty()
    {
        if (!Transform.Children.Any(child => child.SceneObject.ActiveSelf))
        {
            SetActive(categoryUI, false);
        }
    }

    public void Buy(Network.Response.Shop.List.Lineup lineup, MasterShop.List.Lineup masterLineup)
    {
        if (lineup.IsProduct() || isConfirmModalVisible || getModalShopKarma is not null)
        {
            NotBuilt.Yet("Shop app");
            return;
        }

        cacheEnableNoticeToast = NoticeWidManager.EnableNoticeToast;
        NoticeWidManager.SetEnableNoticeToastImmediate(false);
        if (lineup.IsCloseTimeOver())
        {
            ModalManager.Open1Button(
                Size.S, "", LocalizeManager.Get("SHOP_MODAL_LIMITOVER_MESSAGE"), LocalizeManager.Get("SHOP_MODAL_LIMITOVER_BUTTON_OK"),
                () => StartRoutine(UpdateByShopGetList()), bOneShot: true);
        }
        else
        {
            ShopTradeController.Trade(masterLineup, OnFinishedBuy, isShortageShopButtonVisible);
        }
    }

    private void OnFinishedBuy()
    {
        onFinish?.Invoke();
        CheckCategoryEmpty();
        NoticeWidManager.SetEnableNoticeToastImmediate(cacheEnableNoticeToast);
    }

    private IEnumerator UpdateByShopGetList()
    {
        yield return ApiManager.ShopGetList(null, true, true);
        onUpdateView?.Invoke();
        NoticeWidManager.SetEnableNoticeToastImmediate(cacheEnableNoticeToast);
    }
}
