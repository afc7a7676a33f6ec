/*
 * Turns a lineup id into the contents of a ModalSale's single layout. Show looks the id up twice:
 * the cached shop list gives rewards, discount and times bought, and the master data gives card,
 * collections, costs and limit. A normal sale queues its icons in the dialog and has them made
 * together, other sale types make each one directly, and price, discount mark and limit are then
 * handled alike. No state is kept here; the dialog carries the queue and the icon count.
 */
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.Sale.Modal;

namespace MIRLAK.Sale;

/// <summary>The single-lineup layout of the sale dialog, as both sale popups fill it: the rewards, the price, the discount and the limit.</summary>
public static class SaleLineup
{
    /// <summary>
    /// Items of this type get the card parts view instead of the sale icon, in both ways of making
    /// icons.
    /// </summary>
    private const int FragmentItemType = 12;
    private const int CostumeCollectionType = 4;
    private const int MostIcons = 5;

    /// <summary>Fills the layout for one lineup; false when its purchase limit has been reached.</summary>
    public static bool Show(ModalSale modal, int lineupId, int saleType, bool withLimit)
    {
        var lineup = ResponseCache.ShopGetList?.GetLineup(lineupId, false);
        var master = ResponseCache.MetaGetData?.GetLineupMaster(lineupId);
        var buyable = true;
        if (master is not null)
        {
            if (saleType == (int)SaleType.Normal)
            {
                Queue(modal, lineup, master);
            }
            else
            {
                CreateDirectly(modal, lineup, master, saleType);
            }
        }

        if (master is not null && lineup is not null)
        {
            // A store product comes first. For the rest, an original_count below 1 means that no
            // earlier price is recorded, so it is worked out from the percentage; with
            // original_count 500 and cost_count 400 the last branch shows 500 before 400.
            if (lineup.IsProduct())
            {
                modal.SetProductCost(lineup.product_id, Utility.PercentOff(lineup));
            }
            else if (master.original_count < 1)
            {
                modal.SetCostByBestValue(master.cost_item_id, master.cost_count, Utility.PercentOff(lineup));
            }
            else
            {
                modal.SetCost(master.cost_item_id, master.original_count, master.cost_count);
            }

            var isOff = lineup.best_type == (int)ShopBestType.Off;
            if (isOff)
            {
                UIBase.SetText(modal.textSaleNum, string.Format(LocalizeManager.Get("SALE_MODAL_DISCOUNT_NUM"), lineup.best_value));
                UIBase.SetText(modal.textSaleNumSub, LocalizeManager.Get("SALE_MODAL_DISCOUNT"));
            }

            UIBase.SetActive(modal.objSaleMark, isOff);
        }
        else if (master is not null)
        {
            // Without the shop's entry the discount is unknown, so the mark is hidden and the
            // price is left as it was.
            UIBase.SetActive(modal.objSaleMark, false);
        }

        if (!withLimit)
        {
            // When the limit isn't asked for, the answer is true and the limit label is left
            // untouched.
            return buyable;
        }

        // int.MaxValue stands for no limit, or for missing data. A limit of 3 with 1 bought leaves
        // 2, which is shown; with 3 bought it leaves 0, so the label is hidden and the answer is
        // false; a limit of 0 hides the label but answers true.
        var remaining = master is { limit_count: > 0 } && lineup is not null ? master.limit_count - lineup.buy_count : int.MaxValue;
        if (remaining >= 1 && remaining != int.MaxValue)
        {
            UIBase.SetText(modal.textLimitNumTimes, string.Format(LocalizeManager.Get("SALE_MODAL_LIMIT_NUMTIMES"), remaining));
        }

        UIBase.SetActive(modal.objLimitNumTimes, remaining >= 1 && remaining != int.MaxValue);
        return remaining >= 1;
    }

    private static void Queue(ModalSale modal, Network.Response.Shop.List.Lineup? lineup, MasterShop.List.Lineup master)
    {
        // The queue is emptied first, so that no entries of an earlier lineup are made into icons
        // again.
        modal.InitItemDatas();
        if (master.card_id > 0)
        {
            modal.AddCard(master.card_id, master.card_type, master.lineup_id);
        }

        foreach (var reward in lineup?.reward_item.Rows() ?? [])
        {
            // Items missing from the master data are never queued, so they don't count towards the
            // choice of layout either.
            if (ResponseCache.MetaGetData?.GetItem(reward.item_id) is not { } item)
            {
                continue;
            }

            if (item.item_type == FragmentItemType)
            {
                modal.AddFragment(reward.item_id, reward.count);
            }
            else
            {
                modal.AddItem(reward.item_id, reward.count, master.lineup_id);
            }
        }

        foreach (var reward in master.reward_collection.Rows())
        {
            if (ResponseCache.MetaGetData?.GetCollection(reward.collection_id) is { } collection)
            {
                if (collection.collection_type == CostumeCollectionType)
                {
                    modal.AddCostume(reward.collection_id);
                }
                else
                {
                    modal.AddCollection(reward.collection_id);
                }
            }
        }

        // Made only now, because the layout depends on the size of the complete queue.
        modal.CreateIcons();
    }

    // A surprise sale makes its icons at once: the card, the known items, then every collection as a costume.
    private static void CreateDirectly(ModalSale modal, Network.Response.Shop.List.Lineup? lineup, MasterShop.List.Lineup master, int saleType)
    {
        // The total is taken before unknown items are skipped. A card, two rewards and one
        // collection give 4 and so the second layout, even if one of the rewards turns out to be
        // unknown.
        var all = (master.card_id > 0 ? 1 : 0) + (lineup?.reward_item?.Length ?? 0) + (master.reward_collection?.Length ?? 0);
        // Asked anew for each icon, as each one made raises IconCount. It has to stand before the
        // Create call in a condition, since that call already makes the icon.
        bool Room() => modal.IconCount < MostIcons;
        if (master.card_id > 0 && Room() && modal.CreateItemSaleS(saleType, all) is { } card)
        {
            card.InitByCard(master.card_id, master.card_type, master.lineup_id);
            UIBase.SetActive(card, true);
        }

        foreach (var reward in lineup?.reward_item.Rows() ?? [])
        {
            if (!Room() || ResponseCache.MetaGetData?.GetItem(reward.item_id) is not { } item)
            {
                continue;
            }

            // The second branch tests the type again, so that a fragment whose view could not be
            // made isn't shown as an ordinary item.
            if (item.item_type == FragmentItemType && modal.CreateCardPartsS(saleType, all) is { } parts)
            {
                parts.Init(reward.item_id, getCount: reward.count, isMovieStillMark: true);
                UIBase.SetActive(parts, true);
            }
            else if (item.item_type != FragmentItemType && modal.CreateItemSaleS(saleType, all) is { } icon)
            {
                icon.InitByItem(reward.item_id, reward.count, master.lineup_id);
                UIBase.SetActive(icon, true);
            }
        }

        foreach (var reward in master.reward_collection.Rows())
        {
            if (Room() && modal.CreateItemCostume(saleType, all) is { } costume)
            {
                costume.Init(reward.collection_id);
                UIBase.SetActive(costume, true);
            }
        }
    }
}
