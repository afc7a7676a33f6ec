/*
 * Keeps the player's state of shops and products in two flat lists, each entry joined on demand to
 * its master row. Setting a whole answer first drops the cached master rows, then merges the shops
 * by id, then merges each shop's products into the shared product list. Entries are updated in
 * place and never removed by an answer; only Reset empties the lists.
 */
using MIRLAK.Network;
using MIRLAK.Network.Response;

namespace MIRLAK.Data;

/// <summary>Every shop and product that an answer has listed.</summary>
public static class ShopDataManager
{
    /// <summary>
    /// IsExistNewLineup passes over these shop types, so a new product in them raises no mark.
    /// </summary>
    private static readonly ShopType[] ShopsWithoutNewMark = [ShopType.Vip, ShopType.GuerillaSale, ShopType.Tiktok, ShopType.EventTrade];

    private static readonly List<ShopData> shops = [];
    private static readonly List<LineupData> lineups = [];

    public static void Set(Network.Response.Shop? shop)
    {
        if (shop?.list is null)
        {
            // An answer without a list leaves the stores and their cached master rows untouched.
            return;
        }

        // Entries absent from this answer are refreshed too, so each looks its master row up again
        // on next use.
        shops.ForEach(held => held.Refresh());
        lineups.ForEach(held => held.Refresh());
        shops.Merge(shop.list, (held, row) => held.ShopId == row.id, row => new ShopData(row), (held, row) => held.Data = row);
        Array.ForEach(shop.list, Set);
    }

    /// <summary>
    /// Merges one shop's products only. The shop entry itself and the cached master rows stay as
    /// they are.
    /// </summary>
    public static void Set(Network.Response.Shop.List? shopList) =>
        lineups.Merge(shopList?.lineup, (held, row) => held.LineupId == row.id, row => new LineupData(row), (held, row) => held.Data = row);

    public static void Reset()
    {
        shops.Clear();
        lineups.Clear();
    }

    public static bool HasShops => shops.Count > 0;

    public static ShopData? Get(int shopId) => shops.Find(shop => shop.ShopId == shopId);

    public static List<ShopData> GetByShopType(int shopType) => shops.FindAll(shop => shop.ShopType == shopType);

    public static List<ShopData> GetByShopType(ShopType shopType) => GetByShopType((int)shopType);

    public static LineupData? GetLineup(int lineupId) => lineups.Find(lineup => lineup.LineupId == lineupId);

    public static List<LineupData> GetLineupsByRewardItemId(int itemId) =>
        lineups.FindAll(lineup => lineup.Data.reward_item.AnyRow(reward => reward.item_id == itemId));

    public static bool IsExistNewLineup() => shops.Exists(shop =>
        !ShopsWithoutNewMark.Contains((ShopType)shop.ShopType)
        && shop.Data.lineup.AnyRow(lineup => lineup.IsDisplay() && !lineup.IsCloseTimeOver() && !lineup.IsLimitedBuyCount() && lineup.IsNew()));

    /// <summary>
    /// The first VIP shop decides; with none listed the status is After.
    /// </summary>
    public static SubscriptionFreeStatus GetSubscriptionFreeStatus() =>
        (SubscriptionFreeStatus?)GetByShopType(ShopType.Vip).FirstOrDefault()?.Data.subscription_free_status ?? SubscriptionFreeStatus.After;

    /// <summary>The player's state of one shop, joined to its master row.</summary>
    public sealed class ShopData(Network.Response.Shop.List data)
    {
        private MasterShop.List? master;

        public Network.Response.Shop.List Data { get; set; } = data;

        public int ShopId => Data.id;

        public int SortNo => Data.sort_no;

        public int ShopType => Data.shop_type;

        /// <summary>
        /// A failed lookup is not remembered: while the result is null, each read tries again, so
        /// reading this before the master data has loaded does no lasting harm.
        /// </summary>
        public MasterShop.List? MasterData => master ??= ResponseCache.MetaGetData?.GetShopMaster(ShopId);

        public void Refresh() => master = null;
    }

    /// <summary>The player's state of one product, joined to its master row.</summary>
    public sealed class LineupData(Network.Response.Shop.List.Lineup data)
    {
        private MasterShop.List.Lineup? master;

        public Network.Response.Shop.List.Lineup Data { get; set; } = data;

        public int LineupId => Data.id;

        public MasterShop.List.Lineup? MasterData => master ??= ResponseCache.MetaGetData?.GetLineupMaster(LineupId);

        public bool IsOnGoing => Data.IsOnGoing();

        public bool IsPurchase => Data.IsPurchase();

        public void Refresh() => master = null;
    }
}
