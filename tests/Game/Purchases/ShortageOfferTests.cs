/*
 * Stocks shops with gem packs and checks which one ShopShortageController picks for a given
 * shortage. The constructor installs a local store and the item master; each test then calls Stock
 * or StockSelling, which fills the master rows, ShopDataManager and the purchase manager in turn,
 * before it asks for the needed lineup. These are static, so Dispose clears the master data and
 * the shops for the next test.
 */
using Hexmoor.Platform;
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.Shop;
using MIRLAK.Util.Purchasing;
using Lineup = MIRLAK.Network.Response.Shop.List.Lineup;

namespace Hexmoor.Game.Tests.Purchases;

/// <summary>The pack offered to a player short of gems.</summary>
public sealed class ShortageOfferTests : EngineTest
{
    private const int Gems = 1;
    private const int Lamp = 30;

    public ShortageOfferTests()
    {
        // Has to be in place before StockSelling initializes PurchaseManager.
        PhoneServices.Purchases = new LocalStore();
        ResponseCache.MetaGetData = new();
        // Gives the rewards their kinds: item 1 is gems and item 30 is not, which lets a test
        // build a pack that holds more than gems.
        ResponseCache.MetaGetData.master_item.list =
        [
            new() { item_id = Gems, item_type = (int)ItemType.GemCard, title = "Gems" },
            new() { item_id = Lamp, item_type = (int)ItemType.Cheering, title = "Lamp" },
        ];
    }

    public override void Dispose()
    {
        ResponseCache.MetaGetData = null;
        ShopDataManager.Reset();
        base.Dispose();
    }

    /// <summary>
    /// 120 is covered exactly by pack 102, and one gem more needs the 300 of pack 103. 500 is more
    /// than a single pack holds, so the largest is offered; a shortage of 0 still gets the
    /// smallest.
    /// </summary>
    [Theory]
    [InlineData(120, 102)]
    [InlineData(121, 103)]
    [InlineData(500, 103)]
    [InlineData(1, 101)]
    [InlineData(0, 101)]
    public void ThePackOfferedIsTheSmallestThatCoversTheShortageOrElseTheLargest(int shortage, int offered)
    {
        // Listed out of size order, so that the answer cannot come from the position in the list.
        Stock(Shop(10, Pack(103, 300), Pack(101, 60), Pack(102, 120)));
        Assert.Equal(offered, ShopShortageController.GetNeededLineup(shortage)?.lineup_id);
    }

    [Fact]
    public void OfTwoPacksOfOneSizeTheOneListedFirstIsOffered()
    {
        // The first pack has the higher id, which shows that a tie is not settled by id.
        Stock(Shop(10, Pack(105, 120), Pack(104, 120)));
        Assert.Equal(105, ShopShortageController.GetNeededLineup(100)?.lineup_id);
    }

    [Fact]
    public void OfTwoShopsTheSmallerPickWinsAndATieKeepsTheFirstShop()
    {
        // The shops' own picks are 300, 120 and 120 gems; 111 beats 101 by size and 121 by coming
        // earlier.
        Stock(Shop(10, Pack(101, 300)), Shop(11, Pack(111, 120)), Shop(12, Pack(121, 120)));
        Assert.Equal(111, ShopShortageController.GetNeededLineup(100)?.lineup_id);
    }

    [Fact]
    public void ASetAHiddenPackAndAPackTheStoreDoesNotSellAreNeverOffered()
    {
        // The three packs of 120 would each beat the 600 of pack 104, so offering 104 proves that
        // all three were passed over. The set and the hidden pack are on sale in the store, which
        // leaves the added lamp and is_display as the reasons.
        var set = Pack(101, 120);
        set.reward_item = [.. set.reward_item!, new() { item_id = Lamp, count = 1 }];
        var hidden = Pack(102, 120);
        hidden.is_display = 0;
        var unsold = Pack(103, 120);
        StockSelling(["gems_101_120", "gems_102_120", "gems_104_600"], Shop(10, set, hidden, unsold, Pack(104, 600)));
        Assert.Equal(104, ShopShortageController.GetNeededLineup(100)?.lineup_id);
    }

    [Fact]
    public void WithoutShopsNothingIsOffered()
    {
        Stock();
        Assert.Null(ShopShortageController.GetNeededLineup(100));
    }

    /// <summary>
    /// The product id is built from id and gems, as in gems_104_600; the list of sold products must
    /// spell it the same way.
    /// </summary>
    private static Lineup Pack(int id, int gems) => new()
    {
        id = id,
        is_display = 1,
        product_id = $"gems_{id}_{gems}",
        reward_item = [new() { item_id = Gems, count = gems }],
    };

    private static Shop.List Shop(int id, params Lineup[] packs) => new() { id = id, shop_type = (int)ShopType.GemCard, lineup = packs };

    private static void Stock(params Shop.List[] shops) => StockSelling(null, shops);

    /// <summary>Lists the shops with their master rows, and has the store sell their packs, or only those named.</summary>
    private static void StockSelling(string[]? sold, params Shop.List[] shops)
    {
        ResponseCache.MetaGetData!.master_shop.list =
        [
            .. shops.Select(shop => new MasterShop.List
            {
                shop_id = shop.id, shop_type = shop.shop_type,
                lineup = [.. shop.lineup!.Select(pack => new MasterShop.List.Lineup { lineup_id = pack.id, lineup_title = $"Pack {pack.id}" })],
            }),
        ];
        ShopDataManager.Set(new Shop { list = shops });
        var packs = shops.SelectMany(shop => shop.lineup!).Where(pack => sold is null || sold.Contains(pack.product_id)).ToArray();
        // With nothing to sell there is no packs[0] to wait for, and the store is left alone.
        if (packs.Length > 0)
        {
            PurchaseManager.Initialize(packs, null, false);
            // The store becomes ready over some frames. The limit of 20 turns a store that never
            // gets ready into a failed assertion instead of an endless loop.
            for (var frame = 0; frame < 20 && !PurchaseManager.HasProduct(packs[0].product_id); frame++)
            {
                FrameLoop.Step(0.1f);
            }

            Assert.True(PurchaseManager.HasProduct(packs[0].product_id));
        }
    }
}
