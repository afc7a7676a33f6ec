/*
 * Confirms the trade of a set by showing its title, its cost and one row for each reward. Init
 * fills the texts and rows from the lineup, stores the callbacks and then hands the two buttons to
 * Ask. Item rewards come from the cached shop response, while collection rewards come from the
 * master lineup passed in. Rows are cloned from a template bar and are built only during the first
 * Init; later calls refresh just the texts and the cost.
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

/// <summary>Asks before a set is traded, one row a reward; filled again, it keeps the rows of its first filling.</summary>
public sealed class ModalBuySet : ConfirmModalBase
{
    [Bound] private SceneObject? billingObj;
    [Bound] private SceneObject? changeItemObj;
    [Bound] private Label? titleText;
    [Bound] private Label? messageText;
    [Bound] private CostInfoUI? costInfoUI;
    [Bound] private ItemBarUI? itemBarUI;
    [Bound] private ItemSUI? itemTemplate;
    [Bound] private CardPartsSUI? cardPartsTemplate;
    [Bound] private ItemCostumesUI? itemCostumeTemplate;

    private Action? onOk;
    private Action? onCancel;
    /// <summary>
    /// Guards AddRows, because each run would clone another full set of rows beside the earlier
    /// ones.
    /// </summary>
    private bool isFirstInitCall = true;

    public void Init(MasterLineup? lineupMaster, Action? onOk, Action? onCancel)
    {
        if (lineupMaster is not null)
        {
            Fill(lineupMaster);
        }

        (this.onOk, this.onCancel) = (onOk, onCancel);
        // Must follow Fill, which reads the flag to decide whether to build the rows.
        isFirstInitCall = false;
        // The lambdas read the fields at the moment of the press, so a later Init swaps the
        // callbacks and the nulls set in OnDestroy silence them.
        Ask("SHOP_MODAL_BUYSET_OK_BTN", "SHOP_MODAL_BUYSET_CANCEL_BTN", () => this.onOk?.Invoke(), () => this.onCancel?.Invoke());
    }

    protected override void OnDestroy()
    {
        (onOk, onCancel) = (null, null);
        base.OnDestroy();
    }

    private void Fill(MasterLineup master)
    {
        SetText(titleText, string.Format(LocalizeManager.Get("SHOP_MODAL_BUYSET_TITLE"), master.lineup_title));
        var cost = ItemDataManager.Get(master.cost_item_id);
        // A cost item without data gives an empty message, gems give the amount to pay, and other
        // items are named by their title.
        SetText(messageText, cost?.MasterData switch
        {
            null => "",
            { item_type: (int)ItemType.GemCard } => string.Format(LocalizeManager.Get("SHOP_MODAL_BUY_MESSAGE_02"), master.cost_count),
            { } item => string.Format(LocalizeManager.Get("SHOP_MODAL_BUYSET_MESSAGE"), item.title),
        });
        if (isFirstInitCall)
        {
            AddRows(master);
        }

        costInfoUI?.Init(cost is null ? -1 : master.cost_item_id, master.cost_count);
        // Without a cost item the kind is -1, meant to match neither case below, so both notes are
        // hidden.
        var kind = cost?.ItemType ?? -1;
        SetActive(billingObj, kind == (int)ItemType.GemCard);
        SetActive(changeItemObj, kind == (int)ItemType.Exchange);
    }

    private void AddRows(MasterLineup master)
    {
        if (itemBarUI == null)
        {
            return;
        }

        // If the response or the lineup is missing there are no item rows, but the collection rows
        // below are still added.
        var lineup = ResponseCache.ShopGetList?.GetLineup(master.lineup_id, false);
        foreach (var reward in lineup?.reward_item.Rows() ?? [])
        {
            // Checked before NewRow, so a reward without item data leaves no empty row behind.
            if (ItemDataManager.Get(reward.item_id) is not { } item)
            {
                continue;
            }

            var row = NewRow();
            // A card fragment falls through to the plain item icon when its own template is not
            // bound.
            if (item.ItemType == (int)ItemType.CardFragment && cardPartsTemplate != null)
            {
                var part = Instantiate(cardPartsTemplate, row.ParentTransform);
                part.Init(reward.item_id, onClick: () => { }, getCount: reward.count);
                SetActive(part, true);
            }
            else if (itemTemplate != null)
            {
                var icon = Instantiate(itemTemplate, row.ParentTransform);
                icon.Init(reward.item_id, reward.count);
                icon.IsEnableViewItemInfo = false;
                // A set's rows are told apart by name: the icons alone leave a flask and a cup unexplained.
                icon.SetName(item.MasterData?.title);
                icon.EnableNameText = true;
                SetActive(icon, true);
            }
        }

        foreach (var reward in master.reward_collection.Rows())
        {
            AddCollectionIcon(reward.collection_id, NewRow().ParentTransform, itemCostumeTemplate, itemTemplate);
        }
    }

    private ItemBarUI NewRow()
    {
        // Relies on AddRows having checked itemBarUI for null. The clone goes under the template's
        // own parent and is switched on explicitly, so the template itself may stay inactive.
        var row = Instantiate(itemBarUI!, itemBarUI!.Transform.Parent);
        SetActive(row, true);
        return row;
    }
}
