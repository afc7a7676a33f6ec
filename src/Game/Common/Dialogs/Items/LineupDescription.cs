using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Network;
using MIRLAK.Network.Response;

namespace MIRLAK.Modal;

/// <summary>Lists what a product of the shop holds, a line for each reward.</summary>
public static class LineupDescription
{
    private const int PaidCurrency = 1;
    private const int Coins = 2;

    public static string Of(MasterShop.List.Lineup masterLineup)
    {
        if (ShopDataManager.GetLineup(masterLineup.lineup_id) is not { } offer || ResponseCache.MetaGetData is not { } master)
        {
            return "";
        }

        var rewards = offer.Data.reward_item.Rows().Select(reward => (item: master.GetItem(reward.item_id), reward.count)).ToList();
        var listed = rewards.Select(reward => reward.item).OfType<MasterItem.List>().ToList();
        var items = rewards.Select(reward => reward.item is { } item ? Line(item, reward.count, listed) : null);
        var collections = masterLineup.reward_collection.Rows().Select(reward => master.GetCollection(reward.collection_id)?.title);
        return string.Join('\n', items.Concat(collections).OfType<string>());
    }

    private static string Line(MasterItem.List item, int count, IReadOnlyList<MasterItem.List> listed)
    {
        var format = item.item_type == PaidCurrency
            ? LocalizeManager.Get("SHOP_PRODUCT_REWARD_INFO_2", bPlural: count is 0 or > 1)
            : LocalizeManager.Get("SHOP_PRODUCT_REWARD_INFO");
        return string.Format(format, item.title + PaidSuffix(item, listed), count);
    }

    /// <summary>
    /// Whether a currency is the paid or the free kind: said in yen mode, and elsewhere where the other kind of the same currency is
    /// listed with it, as a set of bought and given gems, whose two lines would otherwise read the same.
    /// </summary>
    public static string PaidSuffix(MasterItem.List item, IEnumerable<MasterItem.List>? listed = null)
    {
        if (IsPaid(item) is not { } isPaid)
        {
            return "";
        }

        var yenMode = ResponseCache.UserLogin?.user_config.Get(ConfigTypeId.JpyModeSwitch) is not (null or 0);
        var otherKindListed = listed?.Any(other => other.item_id != item.item_id && other.item_type == item.item_type
            && IsPaid(other) is { } kind && kind != isPaid) == true;
        return yenMode || otherKindListed
            ? LocalizeManager.Get(isPaid == 1 ? "SHOP_PRODUCT_REWARD_PAID" : "SHOP_PRODUCT_REWARD_NO_PAID")
            : "";
    }

    private static int? IsPaid(MasterItem.List item) => item.item_type switch
    {
        PaidCurrency => ResponseCache.MetaGetData?.master_debit_card.list.FindRow(row => row.item_id == item.item_id)?.is_paid,
        Coins => ResponseCache.MetaGetData?.master_coin.list.FindRow(row => row.item_id == item.item_id)?.is_paid,
        _ => null,
    };
}
