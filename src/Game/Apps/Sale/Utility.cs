using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.Shop;
using MIRLAK.Util.Sound;

namespace MIRLAK.Sale;

/// <summary>What the sale popups run around a purchase: the shortage flow when nothing is affordable, and two shortcuts to the store.</summary>
public static class Utility
{
    /// <summary>A lineup's best value is a percentage off only when it is a discount; a bonus takes nothing off the price.</summary>
    public static int PercentOff(Network.Response.Shop.List.Lineup lineup) => lineup.best_type == (int)ShopBestType.Off ? lineup.best_value : 0;

    /// <summary>
    /// Whether this reward of a lineup is where its bonus lies: the shop lists a bonus as more of one reward than the lineup itself
    /// holds, or as a reward that it lacks, so the mark goes on that reward alone and never on a ticket or a card sold beside it.
    /// </summary>
    public static bool CarriesBonus(int lineupId, int itemId, int count)
    {
        if (ResponseCache.ShopGetList?.GetLineup(lineupId, false) is not { } lineup || !lineup.IsBonus()
            || ResponseCache.MetaGetData?.GetLineupMaster(lineupId) is not { } master)
        {
            return false;
        }

        return count > master.reward_item.Rows().Where(reward => reward.item_id == itemId).Sum(reward => reward.count);
    }

    public static IEnumerator ShortageProcess(int lineupId, Action? onFinished, bool bGuerillaSale)
    {
        if (ResponseCache.MetaGetData?.GetLineupMaster(lineupId) is not { } lineup)
        {
            yield break;
        }

        var shortage = ItemDataManager.GetShortageCount(lineup.cost_item_id, lineup.cost_count);
        var itemType = (int)(ResponseCache.MetaGetData?.GetItem(lineup.cost_item_id)?.item_type ?? 0);
        // The shortage flow runs within this one: when it has ended, the player has answered it, or it had nothing to offer.
        yield return ShopShortageController.ShortageProc(shortage, itemType, null, null, null, false, null, bGuerillaSale);
        onFinished?.Invoke();
    }

    /// <summary>
    /// A sale dialog's lineup bought: a store product after both age checks, with the dialog's result templates, and the purchase sound
    /// first when asked; anything else traded through the dialog's confirmation. <paramref name="onRefused"/> comes, and nothing else,
    /// when an age check stops it. It ends when the purchase or the trade has ended, however that ends.
    /// </summary>
    public static IEnumerator BuyFromSale(
        Modal.ModalSale? modal, Network.Response.Shop.List.Lineup lineup, MasterShop.List.Lineup master, Action onFinished, Action<bool> onBought,
        Action<bool> onTraded, Action onRefused, bool soundFirst)
    {
        if (!lineup.IsProduct())
        {
            yield return lineup.IsSet()
                ? ShopTradeController.TradeSet(modal?.modalBuySetTemplate, master, onFinished, true, true, onTraded)
                : ShopTradeController.Trade(modal?.modalBuyTemplate, master, onFinished, true, true, onTraded);
            yield break;
        }

        var refused = false;
        yield return ShopBuyController.StoreChecksProc(lineup.product_id, modal?.AgeConfirmationTemplate, modal?.AgeErrorTemplate, () => refused = true);
        if (refused)
        {
            onRefused();
            yield break;
        }

        if (soundFirst)
        {
            SePlayer.PlaySE(SeId.DecideBuy);
        }

        yield return lineup.IsSet()
            ? ShopBuyController.BuySet(modal?.modalGetSetTemplate, master, onFinished, null, onBought)
            : ShopBuyController.Buy(modal?.modalGetTemplate, master, onFinished, null, onBought);
    }

    public static IEnumerator PurchaseCall(int lineupId, SceneObject? modalGetTemplate, Action? onFinished) =>
        Purchase(lineupId, modalGetTemplate, onFinished, set: false);

    public static IEnumerator PurchaseSetCall(int lineupId, SceneObject? modalGetSetTemplate, Action? onFinished) =>
        Purchase(lineupId, modalGetSetTemplate, onFinished, set: true);

    private static IEnumerator Purchase(int lineupId, SceneObject? template, Action? onFinished, bool set)
    {
        var master = ResponseCache.MetaGetData?.GetLineupMaster(lineupId);
        var lineup = ResponseCache.ShopGetList?.GetLineup(lineupId, false);
        if (master is null || lineup?.IsSet() != true)
        {
            yield break;
        }

        if (lineup.IsProduct())
        {
            var cancelled = false;
            yield return ShopBuyController.StoreChecksProc(lineup.product_id, null, null, () => cancelled = true);
            if (cancelled)
            {
                yield break;
            }
        }

        if (template == null || BehaviourBase.Instantiate(template, null) is not { } created)
        {
            yield break;
        }

        SePlayer.PlaySE(SeId.DecideBuy);
        if (set)
        {
            yield return ShopBuyController.BuySetProc(created.GetComponent<Shop.Modal.ModalGetSet>(), master, onFinished, null);
        }
        else
        {
            yield return ShopBuyController.BuyProc(created.GetComponent<Shop.Modal.ModalGet>(), master, onFinished, null);
        }
    }
}
