/*
 * Checks the Special tab's order of lineups and its choice of banners against two small shops. The
 * constructor joins three sources by lineup id: the shops' own lists, the master rows with patron
 * flag, limit and cost, and the master banners. The tests then alter one of them and ask
 * SpecialViewController what it would show. The caches are static and are emptied in Dispose.
 */
using MIRLAK.App;
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;
using MIRLAK.Shop;

namespace Hexmoor.Game.Tests.Purchases;

public sealed class SpecialTabTests : EngineTest
{
    /// <summary>
    /// Evening is passed first but has the higher sort number, so Morning's lineups have to come
    /// out ahead of it.
    /// </summary>
    private readonly Shop.List Evening = ShopOf(id: 1, sortNo: 2, 11, 12, 13);
    private readonly Shop.List Morning = ShopOf(id: 2, sortNo: 1, 21, 22, 23);

    public SpecialTabTests()
    {
        // The store sells nothing here, so the store product is left out.
        Morning.lineup![2].product_id = "welcome_480";
        ResponseCache.MetaGetData = new();
        ResponseCache.MetaGetData.master_shop.list =
        [
            new()
            {
                shop_id = 1, shop_type = (int)ShopType.Special,
                lineup = [Row(11), Row(12, isVip: true), Row(13, limit: 1)],
            },
            new()
            {
                shop_id = 2, shop_type = (int)ShopType.Special,
                lineup = [Row(21, isVip: true), Row(22), Row(23, product: "welcome_480")],
            },
        ];
        // Banner 3 points at lineup 99, which neither shop has.
        ResponseCache.MetaGetData.master_banner.list =
        [
            new() { bannar_id = 1, lineup_id = 11 },
            new() { bannar_id = 2, lineup_id = 13 },
            new() { bannar_id = 3, lineup_id = 99 },
            new() { bannar_id = 4, lineup_id = 22 },
            new() { bannar_id = 5, lineup_id = 23 },
        ];
        var shop = new Shop { list = [Evening, Morning] };
        ShopDataManager.Set(shop);
        ResponseCache.ShopGetList = new() { shop = shop };
    }

    public override void Dispose()
    {
        ResponseCache.MetaGetData = null;
        ResponseCache.ShopGetList = null;
        ShopDataManager.Reset();
        base.Dispose();
    }

    /// <summary>
    /// Morning sorts first, so for others the open lineups run 22, 11, 13 and then the patrons' 21,
    /// 12; a patron gets the two groups swapped. Lineup 23 is in neither list because its store
    /// product is not sold.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { 22, 11, 13, 21, 12 })]
    [InlineData(true, new[] { 21, 12, 22, 11, 13 })]
    public void PatronsOnlyLineupsComeFirstForAPatronAndLastForOthers(bool isVip, int[] order) =>
        Assert.Equal(order, SpecialViewController.OrderedLineups([Evening, Morning], isVip).Select(entry => entry.Lineup.id));

    [Fact]
    public void ALineupThatTheStoresOrTheMasterDataLackGetsNoCell()
    {
        // Leaves out the master row of 12, which is still in the shop's own list.
        ResponseCache.MetaGetData!.master_shop.list![0].lineup = [Row(11), Row(13, limit: 1)];
        ShopDataManager.Set(new Shop { list = [Evening, Morning] });
        // Lineup 14 is the reverse case: it is in the list passed in, but was added after Set and
        // has no master row.
        Evening.lineup = [.. Evening.lineup!, new() { id = 14 }];

        var ids = SpecialViewController.OrderedLineups([Evening, Morning], false).Select(entry => entry.Lineup.id);

        Assert.Equal([22, 11, 13, 21], ids);
    }

    [Fact]
    public void BannersOfASoldOutClosedOrMissingLineupAreLeftOut_AsIsAStoreProductThatTheStoreDoesNotSell()
    {
        // Lineup 13 has a limit of 1 in its master row, so one purchase sells it out.
        Evening.lineup![2].buy_count = 1;
        Morning.lineup![1].close = ServerDate.Format(GameTimer.Now.AddMinutes(-1));

        // Banner 4 leads to the closed 22, 2 to the sold-out 13, 3 to the missing 99 and 5 to the
        // unsold product 23, while 9 has no master row. That leaves banner 1, for lineup 11.
        var shown = SpecialViewController.OpenBanners([new() { banner_id = 4 }, new() { banner_id = 2 }, new() { banner_id = 3 }, new() { banner_id = 1 }, new() { banner_id = 9 }, new() { banner_id = 5 }]);

        Assert.Equal([1], shown.Select(banner => banner.banner_id));
    }

    private static Shop.List ShopOf(int id, int sortNo, params int[] lineups) =>
        new() { id = id, sort_no = sortNo, shop_type = (int)ShopType.Special, lineup = [.. lineups.Select(lineup => new Shop.List.Lineup { id = lineup, is_display = 1 })] };

    /// <summary>
    /// The product id also decides the cost type: a row without one is paid for with an item.
    /// </summary>
    private static MasterShop.List.Lineup Row(int id, bool isVip = false, int limit = 0, string product = "") => new()
    {
        lineup_id = id,
        is_vip = isVip ? 1 : 0,
        limit_count = limit,
        product_id = product,
        cost_type = product == "" ? (int)ShopCostType.Item : (int)ShopCostType.Product,
    };
}
