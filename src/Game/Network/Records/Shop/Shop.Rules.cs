/*
 * Answers questions about shops and their products by combining the rows of the response with
 * master data, which is looked up by lineup id on each call. While that master data is missing,
 * the limit check says no and the set check counts items only. The integer flags mean yes at
 * exactly 1. Cache hands the whole response to ShopDataManager.
 */
using MIRLAK.App;
using MIRLAK.Data;
using MIRLAK.Util.Purchasing;

namespace MIRLAK.Network.Response;

public sealed partial class Shop
{
    public override void Cache() => ShopDataManager.Set(this);

    public List? Get(int id) => list.FindRow(shop => shop.id == id);

    /// <summary>
    /// A null result becomes an empty array, so callers can loop without a check.
    /// </summary>
    public List[] GetByShopType(ShopType shop_type) => list.FindRows(shop => shop.shop_type == (int)shop_type) ?? [];

    /// <summary>The products of every shop that are bought with money; null when there are no shops.</summary>
    public List.Lineup[]? GetProductIdLineups() =>
        list.HasRows() ? [.. list.Rows().SelectMany(shop => shop.lineup.Rows()).Where(lineup => lineup.IsProduct())] : null;

    public sealed partial class List
    {
        public Lineup? Get(int id) => lineup.FindRow(row => row.id == id);

        public bool IsInPeriod(DateTime time) => ServerDate.IsInPeriod(release, close, time);

        public sealed partial class Lineup
        {
            private MasterShop.List.Lineup? Master => ResponseCache.MetaGetData?.GetLineupMaster(id);

            public bool IsDisplay() => is_display == 1;

            public bool IsOnGoing() => is_ongoing == 1;

            public bool IsPurchase() => is_purchase == 1;

            public bool IsNew() => is_new == 1;

            /// <summary>Bought with money.</summary>
            public bool IsProduct() => !string.IsNullOrEmpty(product_id);

            /// <summary>Bought with money, and known to the store.</summary>
            public bool IsValidProduct() => IsProduct() && PurchaseManager.HasProduct(product_id);

            public bool IsLimitedTimeProduct() => ServerDate.IsSet(close);

            public bool IsCloseTimeOver() => ServerDate.IsReached(close, GameTimer.Now);

            /// <summary>The count that the limit uses: a product counts as bought once when one of its collectables is owned.</summary>
            public int BuyCount() =>
                Master?.reward_collection.AnyRow(reward => DressupCollectionManager.IsHaveCollection(reward.collection_id, false)) == true
                    ? 1
                    : buy_count;

            /// <summary>
            /// Without a master row, or with a limit of 0 or less, nothing is limited. With a limit
            /// of 3, a count of 3 already is. Owning a collectable makes the count 1, which reaches
            /// only a limit of 1.
            /// </summary>
            public bool IsLimitedBuyCount() => Master is { limit_count: > 0 } master && BuyCount() >= master.limit_count;

            /// <summary>The product gives different things. Several entries of one currency or one item count as one thing.</summary>
            public bool IsSet()
            {
                // Two GemCard rows with different item ids make one kind; an ordinary item beside
                // them makes two, hence a set. Collectables are added by array length, so repeated
                // ones are not merged.
                var itemKinds = reward_item.Rows().Select(reward => KindOf(reward.item_id)).Distinct().Count();
                return itemKinds + (Master?.reward_collection?.Length ?? 0) > 1;
            }

            public bool IsRewardsNullOrEmpty() => !reward_item.HasRows();

            public int GetRewardCount() => reward_item.Rows().Sum(reward => reward.count);

            public int GetRewardCount(ItemType itemType) =>
                reward_item.Rows().Where(reward => reward.IsMatchItemType(itemType)).Sum(reward => reward.count);

            /// <summary>
            /// Counts units and not rows: a single row with a count of 5 is plural, though IsSet
            /// sees one kind.
            /// </summary>
            public bool IsPrulal() => GetRewardCount() > 1;

            public bool IsOff() => best_type == (int)ShopBestType.Off;

            public bool IsBonus() => best_type == (int)ShopBestType.Bonus;

            /// <summary>
            /// Builds the key for Distinct. GemCard and Virtual drop the item id, so their rows
            /// merge by type; other items share the Invalid type and differ by id alone.
            /// </summary>
            private static (ItemType Currency, int ItemId) KindOf(int itemId)
            {
                var type = MasterItem.List.TypeOf(itemId);
                return type is ItemType.GemCard or ItemType.Virtual ? (type, 0) : (ItemType.Invalid, itemId);
            }

            public sealed partial class RewardItem
            {
                public bool IsMatchItemType(ItemType itemType) => MasterItem.List.IsOfType(item_id, itemType);
            }
        }
    }
}
