/*
 * Splits a lineup's gem rewards into paid and free and shows each count on a line of its own. Set
 * hides the whole display first and brings it back only when the user's JpyModeSwitch is 1 and at
 * least one gem was counted. Parts does the counting, and Show writes a line for a count above
 * zero.
 */
using MIRLAK.Localize;
using MIRLAK.Network;
using MIRLAK.Network.Response;

namespace MIRLAK.Shop.UI;

/// <summary>How many of a pack's gems are paid and how many free; only in yen mode.</summary>
public sealed class GemPointInfoUI : UIBase
{
    [Bound] private Label? textCharge;
    [Bound] private Label? textChargeNum;
    [Bound] private Label? textFree;
    [Bound] private Label? textFreeNum;

    /// <summary>The paid and free gems of a pack, by the gems' own rows.</summary>
    public static (int Paid, int Free) Parts(Network.Response.Shop.List.Lineup lineup)
    {
        var (paid, free) = (0, 0);
        foreach (var reward in lineup.reward_item.Rows())
        {
            // A reward counts only when its item is a gem card and has a row in master_debit_card,
            // whose is_paid picks the side. Rows of 100 paid gems, 20 free gems and one other item
            // give (100, 20).
            if (ResponseCache.MetaGetData?.GetItem(reward.item_id) is not { item_type: (int)ItemType.GemCard } ||
                ResponseCache.MetaGetData.master_debit_card.list.FindRow(row => row.item_id == reward.item_id) is not { } card)
            {
                continue;
            }

            if (card.is_paid != 0)
            {
                paid += reward.count;
            }
            else
            {
                free += reward.count;
            }
        }

        return (paid, free);
    }

    public void Set(Network.Response.Shop.List.Lineup lineup)
    {
        SetActive(this, false);
        if (ResponseCache.UserLogin?.user_config.Get(ConfigTypeId.JpyModeSwitch) != 1)
        {
            return;
        }

        var (paid, free) = Parts(lineup);
        if (paid < 1 && free < 1)
        {
            return;
        }

        SetActive(this, true);
        // Show only turns labels on, so one left on by an earlier lineup has to be hidden here.
        SetActive(textCharge, false);
        SetActive(textFree, false);
        Show(textCharge, textChargeNum, "SHOP_MODAL_SHORTAGE_REWARD_INFO_PAID", paid);
        Show(textFree, textFreeNum, "SHOP_MODAL_SHORTAGE_REWARD_INFO_NO_PAID", free);
    }

    private void Show(Label? label, Label? number, string key, int count)
    {
        if (count < 1)
        {
            return;
        }

        SetActive(label, true);
        SetText(label, LocalizeManager.Get(key));
        SetText(number, string.Format(LocalizeManager.Get("SHOP_PRODUCT_REWARD_NUM_2", count != 1), count));
    }
}
