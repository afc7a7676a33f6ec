/*
 * Shows one support item with its owned count and opens the purchase dialog from its button. Init
 * stores the item id and the owner's callback, which the later refreshes use, so it has to run
 * first. When the purchase dialog calls back, UpdateItemCountView redraws the count and then
 * informs the owner.
 */
using MIRLAK.Common.Item;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.SceneQuest.UI;

namespace MIRLAK.SceneWeekQuest.QuestSelect.AttributeModal;

/// <summary>A support item with what it does, how many are owned, and a way to buy more.</summary>
public sealed class QuickItem : UIBase
{
    [Bound] private ItemSUI itemS = null!;
    [Bound] private Label itemText = null!;
    [Bound] private PushButton? buyButton;
    [Bound] private SupportItemPurchaseModalSetting? purchaseItemSetting;

    private Action? onUpdateCount;
    private int itemNo;

    public void Init(int itemId, Action? onUpdateCount)
    {
        (this.onUpdateCount, itemNo) = (onUpdateCount, itemId);
        ShowItem();
        // Every id other than ItemIDAtDropItemUp gets the money text, so a further kind of item
        // needs its own case here.
        itemText.Text = LocalizeManager.Get(itemId == SupportItemUI.ItemIDAtDropItemUp ? "QUEST_SUPPORT_ITEM_ITEM_DROP_UP_TEXT" : "QUEST_SUPPORT_ITEM_MONEY_UP_TEXT");
        SetButtonListener(buyButton, OnBuyButton);
    }

    public void UpdateItemCountView()
    {
        ShowItem();
        onUpdateCount?.Invoke();
    }

    public void UpdatePurchaseView() => SupportItemPurchaseModalSetting.UpdateItemPurchaseView();

    private void ShowItem()
    {
        itemS.Init(itemNo, 1, -1, -1, setVisibleLimit: -1);
        itemS.SetGetCount(ItemDataManager.TotalCountByItemId(itemNo));
    }

    private void OnBuyButton()
    {
        // Outside the editor the quest scene's own opener serves.
        if ((purchaseItemSetting != null ? purchaseItemSetting : SupportItemPurchaseModalSetting.Current) is { } shop)
        {
            // The callback's argument is ignored, because ShowItem reads the total again from
            // ItemDataManager.
            StartRoutine(shop.CreateSupportItemPurchaseModal(_ => UpdateItemCountView()));
        }
    }
}
