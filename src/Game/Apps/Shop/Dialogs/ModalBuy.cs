/*
 * Fills and runs the dialog that asks before a trade. Init draws the lineup through Fill, keeps
 * the caller's callbacks and hands the base class two wrappers to call on OK or Cancel. Fill joins
 * two sources: the master lineup gives title, cost and collection rewards, while the cached shop
 * list gives the item reward. Init may be called again on the same dialog, so Fill first removes
 * the icons it made before.
 */
using EngineUtil.Animation;
using MIRLAK.Common;
using MIRLAK.Common.Item;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.Shop.UI;
using MIRLAK.Util.Sound;
using UI;
using MasterLineup = MIRLAK.Network.Response.MasterShop.List.Lineup;

namespace MIRLAK.Shop.Modal;

/// <summary>Asks before a lineup is traded for what it costs: what it gives, what it takes, and what the player holds of that.</summary>
public class ModalBuy : ConfirmModalBase
{
    [Bound] private SceneObject? billingObj;
    [Bound] protected SceneObject? changeItemObj;
    [Bound] private SceneObject? kpObj;
    [Bound] private Label? titleText;
    [Bound] protected Label? messageText;
    [Bound] protected CostInfoUI? costInfoUI;
    [Bound] private Transform? itemParentTrasnform;
    [Bound] private Transform? cardpartsParentTransform;
    [Bound] private ItemSUI? itemTemplate;
    [Bound] private CardPartsSUI? cardPartsTemplate;
    [Bound] private ItemCostumesUI? itemCostumesTemplate;

    protected Action<int>? onOk;
    protected Action? onCancel;
    /// <summary>
    /// Handed to onOk as the chosen count. Nothing in this class sets it, so it stays 0 unless a
    /// derived dialog does.
    /// </summary>
    protected int currentCount;

    /// <summary>The reward icons of the last fill: a trade that was short asks again through the same dialog.</summary>
    private readonly List<UIBase> rewardIcons = [];

    /// <summary>The message under the title: the gems it takes, or the item it is paid with.</summary>
    public static string CostMessage(MasterItem.List? costItem, int costCount) => costItem switch
    {
        null => "",
        { item_type: (int)ItemType.GemCard } => string.Format(LocalizeManager.Get("SHOP_MODAL_BUY_MESSAGE_02"), costCount),
        _ => string.Format(LocalizeManager.Get("SHOP_MODAL_BUY_MESSAGE"), costItem.title),
    };

    public virtual void Init(MasterLineup? lineupMaster, Action<int>? onOk, Action? onCancel)
    {
        // Without a lineup the contents stay as they are, but the question is still asked.
        if (lineupMaster is not null)
        {
            Fill(lineupMaster);
        }

        (this.onOk, this.onCancel) = (onOk, onCancel);
        // The wrappers read the fields when a button is pressed, so onOk gets the count of that
        // moment, and after OnDestroy has cleared the callbacks they do nothing.
        Ask("SHOP_MODAL_BUY_OK_BTN", "SHOP_MODAL_BUY_CANCEL_BTN", () => this.onOk?.Invoke(currentCount), () => this.onCancel?.Invoke());
    }

    protected override void OnDestroy()
    {
        (onOk, onCancel) = (null, null);
        base.OnDestroy();
    }

    private void Fill(MasterLineup master)
    {
        SetText(titleText, string.Format(LocalizeManager.Get("SHOP_MODAL_BUY_TITLE"), master.lineup_title));
        var cost = ItemDataManager.Get(master.cost_item_id);
        // A gem cost of 300 puts 300 in the message; any other item puts in its title, and its
        // count shows only through costInfoUI below. An unknown item leaves the message empty.
        SetText(messageText, CostMessage(cost?.MasterData, master.cost_count));
        var lineup = ResponseCache.ShopGetList?.GetLineup(master.lineup_id, false);
        foreach (var icon in rewardIcons)
        {
            Destroy(icon.SceneObject);
        }

        // Emptied once the icons are destroyed, so that the next fill does not destroy them again.
        rewardIcons.Clear();
        foreach (var reward in master.reward_collection.Rows())
        {
            if (AddCollectionIcon(reward.collection_id, itemParentTrasnform, itemCostumesTemplate, itemTemplate) is { } icon)
            {
                rewardIcons.Add(icon);
            }
        }

        // Matches only a non-empty list and takes its first entry; a lineup missing from the
        // cached list adds no icon here.
        if (lineup?.reward_item is [var first, ..])
        {
            if (master.IsCardPartsReward())
            {
                if (cardPartsTemplate != null)
                {
                    var part = Instantiate(cardPartsTemplate, cardpartsParentTransform);
                    part.Init(first.item_id, onClick: () => { }, getCount: lineup.GetRewardCount());
                    // Card parts sit under their own parent but join the same list, so the next
                    // fill removes them too.
                    rewardIcons.Add(part);
                    SetActive(part, true);
                    SetActive(cardpartsParentTransform?.SceneObject, true);
                }
            }
            else if (itemTemplate != null)
            {
                var icon = Instantiate(itemTemplate, itemParentTrasnform);
                icon.Init(first.item_id, lineup.GetRewardCount());
                rewardIcons.Add(icon);
                icon.IsEnableViewItemInfo = false;
                SetActive(icon, true);
                SetActive(itemParentTrasnform?.SceneObject, true);
            }
        }

        if (cost is not null)
        {
            costInfoUI?.Init(master.cost_item_id, master.cost_count);
        }

        // An unknown cost item gives -1 in place of a type, and the three cost objects are
        // switched by comparing against this one value.
        var kind = cost?.ItemType ?? -1;
        SetActive(billingObj, kind == (int)ItemType.GemCard);
        SetActive(changeItemObj, kind == (int)ItemType.Exchange);
        SetActive(kpObj, kind == (int)ItemType.Karma);
    }
}
