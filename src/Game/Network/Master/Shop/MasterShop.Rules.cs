/*
 * Finds shops and products and answers questions about a product: what it gives, which picture it
 * shows, what it costs and how many can be bought. The rows hold only ids for items and
 * collections, so the product rules look up their types in ResponseCache.MetaGetData and
 * ItemDataManager, and an answer can change with what these hold. While the master data is not
 * loaded, the tests for an item or collection type give false. Searches start at the table, pass
 * to each shop and end in the product's own tests.
 */
using MIRLAK.Data;

namespace MIRLAK.Network.Response;

public sealed partial class MasterShop
{
    public List? Get(int shop_id) => list.FindRow(shop => shop.shop_id == shop_id);

    public bool IsLineupListNullOrEmpty() => !list.HasRows();

    /// <summary>
    /// Gives null for a table without rows, so callers have to allow for it.
    /// </summary>
    public List[]? GetByShopType(ShopType shop_type) => list.HasRows() ? list.FindRows(shop => shop.shop_type == (int)shop_type) : null;

    /// <summary>The lowest type among the shops that hold the product; <see cref="ShopType.Special"/> when none does.</summary>
    public ShopType GetShopType(int lineupId) =>
        list.Rows().Where(shop => shop.Get(lineupId) is not null).Min(shop => (ShopType?)shop.shop_type) ?? ShopType.Special;

    /// <summary>
    /// A shop without products answers null, which is turned into an empty list here so that it
    /// adds nothing.
    /// </summary>
    public List<List.Lineup> GetLineupByItemType(ItemType itemType, bool isSet) =>
        [.. list.Rows().SelectMany(shop => shop.GetTradeLineupByItemType(itemType, isSet) ?? [])];

    public sealed partial class List
    {
        public EventTradeType EventTradeType => (EventTradeType)event_trade_type;

        public Lineup? Get(int lineupId) => lineup.FindRow(row => row.lineup_id == lineupId);

        public bool IsLineupNullOrEmpty() => !lineup.HasRows();

        /// <summary>
        /// Null means that the shop has no products at all; an empty list means that none of them
        /// matches.
        /// </summary>
        public List<Lineup>? GetTradeLineupByItemType(ItemType itemType, bool isSet) =>
            lineup.HasRows() ? [.. lineup.Rows().Where(row => row.IsMatchByItemType(itemType, isSet))] : null;

        public List<Lineup>? GetTradeLineupByItemType(int itemType, bool isSet) => GetTradeLineupByItemType((ItemType)itemType, isSet);

        public sealed partial class Lineup
        {
            /// <summary>
            /// Caps only products without a purchase limit; a limited product is bounded by its
            /// remaining count instead.
            /// </summary>
            private const int MostBoughtAtOnce = 99;

            /// <summary>The amounts of premium currency above which a product's icon changes.</summary>
            public enum GemCardThreshold
            {
                Normal = 0,
                Gold = 200,
                Black = 1000,
            }

            public string ShopLineupImagePath => "IconItem/" + image;

            public bool IsPickup => is_pickup != 0;

            private RewardItem? FirstItem => reward_item?.FirstOrDefault();

            private ItemDataManager.ItemData? FirstItemEntry => FirstItem is { } item ? ItemDataManager.Get(item.item_id) : null;

            /// <summary>
            /// Gives the collection only when it is the product's one reward: exactly one
            /// collection and no items. A null array does not match the pattern.
            /// </summary>
            private RewardCollection? SoleCollection => reward_collection is [var only] && !reward_item.HasRows() ? only : null;

            public bool IsVipProduct() => is_vip == 1;

            public bool IsVipResetProduct() => is_vip_reset == 1;

            public bool IsOff() => best_type == (int)ShopBestType.Off;

            public bool IsLimitCountProduct() => limit_count > 0;

            /// <summary>
            /// Items and collections count together, so one item plus one collection is already a
            /// set.
            /// </summary>
            public bool IsSet() => (reward_item?.Length ?? 0) + (reward_collection?.Length ?? 0) > 1;

            /// <summary>
            /// Looks at items only, so a product that gives nothing but a collection counts as
            /// empty here and in the picture methods that ask this.
            /// </summary>
            public bool IsRewardsNullOrEmpty() => !reward_item.HasRows();

            /// <summary>
            /// The check for rows comes first because All is true for an empty list, which would
            /// make a product without items a gem card.
            /// </summary>
            public bool isGemCard() => reward_item.HasRows() && reward_item.Rows().All(item => item.IsMatchItemType(ItemType.GemCard));

            /// <summary>
            /// With isSet false only a product of exactly one item can match. With isSet true the
            /// number of items does not matter, and one item of the type is enough.
            /// </summary>
            public bool IsMatchByItemType(ItemType itemType, bool isSet) =>
                (isSet || reward_item?.Length == 1) && reward_item.AnyRow(item => item.IsMatchItemType(itemType));

            /// <summary>The type of the first item given; battle recovery items are listed with the cheering items.</summary>
            public ItemType GetLineupItemType()
            {
                var type = FirstItem?.GetItemType() ?? ItemType.Invalid;
                return type == ItemType.BattleRecovery ? ItemType.Cheering : type;
            }

            /// <summary>
            /// As in isGemCard, a product without items must not pass, hence the check for rows.
            /// </summary>
            public bool IsAllRainbowCylyum() => reward_item.HasRows() && reward_item.Rows().All(item => item.IsRainbowCylyum());

            public bool IsCardPartsReward() =>
                reward_item?.Length == 1 && !reward_collection.HasRows() && FirstItemEntry?.ItemType == (int)ItemType.CardFragment;

            public bool IsCollectionReward() => SoleCollection?.collection_id > 0;

            public bool IsBattleCostume() => GivesOnly(CollectionType.RhythmGameCostume);

            public bool Is3DCostume() => GivesOnly(CollectionType.RoomDateCostume);

            public bool IsRediruvComment() => GivesOnly(CollectionType.TiktokComment);

            public bool IsRediruvEffect() => GivesOnly(CollectionType.TiktokEffect);

            public bool IsEventCategory() => ResponseCache.MetaGetData?.GetShopCategory(category_id)?.event_id > 0;

            /// <summary>
            /// The fallback uses the product's own collection_id, not that of its
            /// reward_collection.
            /// </summary>
            public string GetRediruvEffectImagePath() => string.IsNullOrEmpty(image)
                ? AssetBundle.Utility.GetRediruvEffectAssetBundleName(
                    ResponseCache.MetaGetData?.GetCollection(collection_id)?.collection_code)
                : ShopLineupImagePath;

            /// <summary>The product's own picture, or else its first item's icon; null when that item is unknown.</summary>
            public string? GetProductImagePath(bool bOnlyImage)
            {
                // Comes before the product's own picture, so without items the answer is empty
                // even when image is set.
                if (IsRewardsNullOrEmpty())
                {
                    return "";
                }

                if (!string.IsNullOrEmpty(image))
                {
                    return ShopLineupImagePath;
                }

                return bOnlyImage ? "" : FirstItemEntry?.MasterData?.ItemIconPath;
            }

            public string? GetProductPrulalImagePath() => IsRewardsNullOrEmpty() ? "" : FirstItemEntry?.MasterData?.PluralItemIconPath;

            /// <summary>
            /// Both limits are exclusive: 200 keeps the plain icon, 201 and 1000 take _1, and 1001
            /// takes _2. The higher limit is tested first, since a count above it is above the
            /// lower one too. A first item that is not a gem card, or has no master data, gives an
            /// empty path.
            /// </summary>
            public string GetGemCardImagePath(int count)
            {
                if (FirstItemEntry?.MasterData is not { item_type: (int)ItemType.GemCard } item)
                {
                    return "";
                }

                return count switch
                {
                    > (int)GemCardThreshold.Black => item.ItemIconPath + "_2",
                    > (int)GemCardThreshold.Gold => item.ItemIconPath + "_1",
                    _ => item.ItemIconPath,
                };
            }

            /// <summary>The price after so many purchases, or -1 when no step applies. Sorts the steps.</summary>
            public int GetSaleCost(int buyCount)
            {
                // The last step that fits is the right one only in ascending order. With steps at
                // 0 for 100 and at 3 for 200, two purchases give 100 and five give 200.
                repurchase_cost.SortRows(step => step.buy_count);
                return repurchase_cost.Rows().LastOrDefault(step => step.buy_count <= buyCount)?.cost_count ?? -1;
            }

            /// <summary>How many the player can buy at once: 1 even when they cannot pay, 0 or less once the limit is reached.</summary>
            public int GetBuyableCount(Shop.List.Lineup? lineup)
            {
                var held = ItemDataManager.Get(cost_item_id)?.Data?.TotalCount ?? 0;
                // Whole units only: 250 held at a cost of 100 gives 2. A cost of 0 is caught to
                // avoid dividing by zero and then takes the branch below, so a free product gives
                // 1.
                var affordable = cost_count == 0 ? 0 : held / cost_count;
                // Tested before the limit, so a player who cannot pay gets 1 even when the limit
                // is used up.
                if (affordable < 1)
                {
                    return 1;
                }

                if (!IsLimitCountProduct())
                {
                    return Math.Min(affordable, MostBoughtAtOnce);
                }

                // With a limit of 5, 3 already bought and money for 10, this gives 2. The lineup
                // passed in carries the player's purchases and is of another type than this row;
                // without it the answer is 1.
                return lineup is null ? 1 : Math.Min(affordable, limit_count - lineup.BuyCount());
            }

            /// <summary>
            /// An unknown collection yields null, which equals no type, so the answer is false.
            /// </summary>
            private bool GivesOnly(CollectionType type) =>
                SoleCollection is { } reward && ResponseCache.MetaGetData?.GetCollection(reward.collection_id)?.CollectionType == type;

            public sealed partial class RewardItem
            {
                /// <summary>
                /// Recognised by its id rather than its type, so IsRainbowCylyum works without
                /// loaded master data.
                /// </summary>
                private const int RainbowCylyumItemId = 37;

                public ItemType GetItemType() => MasterItem.List.TypeOf(item_id);

                public bool IsMatchItemType(ItemType itemType) => MasterItem.List.IsOfType(item_id, itemType);

                public bool IsRainbowCylyum() => item_id == RainbowCylyumItemId;
            }
        }
    }
}
