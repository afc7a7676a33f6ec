/*
 * Checks the shop's rules for sets, limits, closing times, prices and sales against one small
 * master table. The constructor installs that table after the base class has stopped the clock and
 * installed an empty one, and the lineups built in the tests take their limits and collectables
 * from the row with the same id. Owned collectables live in a static manager, which Dispose
 * clears.
 */
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;

namespace Hexmoor.Game.Tests.Records;

public class PurchaseRuleTests : RecordTest
{
    private const int Plain = 1;
    private const int WithCollectable = 2;

    private readonly MasterTables master;

    public PurchaseRuleTests() => master = Install("""
        {'master_item':{'list':[{'item_id':1,'item_type':1},{'item_id':2,'item_type':1},{'item_id':3,'item_type':2},
            {'item_id':7,'item_type':5},{'item_id':8,'item_type':5}]},
         'master_shop':{'list':[
            {'shop_type':4,'lineup':[{'lineup_id':1,'limit_count':2},{'lineup_id':2,'limit_count':1,'reward_collection':[{'collection_id':900}]}]},
            {'shop_type':2,'lineup':[{'lineup_id':1},{'lineup_id':3,'reward_item':[{'item_id':7}]},
                {'lineup_id':4,'reward_item':[{'item_id':7},{'item_id':3}]}]}]},
         'master_collection':{'list':[{'collection_id':900,'collection_type':4,'collection_code':'0010001'}]},
         'master_sale':{'list':[{'sale_id':1,'icon_type':2,'lineup':[{'lineup_id':1},{'lineup_id':3}]}]}}
        """);

    /// <summary>
    /// Items 1 and 2 share type 1 and make no set, while 7 and 8 share type 5 and still do. The
    /// collectable of lineup 2 comes from its master row, so a lone item 7 already makes two
    /// things.
    /// </summary>
    [Theory]
    [InlineData(Plain, new[] { 1, 2 }, false)]
    [InlineData(Plain, new[] { 1, 3 }, true)]
    [InlineData(Plain, new[] { 7, 7 }, false)]
    [InlineData(Plain, new[] { 7, 8 }, true)]
    [InlineData(WithCollectable, new[] { 7 }, true)]
    [InlineData(WithCollectable, new int[0], false)]
    public void A_set_gives_different_things(int lineupId, int[] items, bool isSet)
    {
        var rewards = items.Select(id => new Shop.List.Lineup.RewardItem { item_id = id });
        var lineup = new Shop.List.Lineup { id = lineupId, reward_item = [.. rewards] };

        Assert.Equal(isSet, lineup.IsSet());
    }

    public override void Dispose()
    {
        DressupCollectionManager.Reset();
        base.Dispose();
    }

    /// <summary>
    /// Lineup 1 has a limit of 2, so one purchase leaves it open and the second closes it. Lineup 3
    /// has no limit and stays open at 50.
    /// </summary>
    [Theory]
    [InlineData(Plain, 1, false, false)]
    [InlineData(Plain, 2, false, true)]
    [InlineData(WithCollectable, 0, false, false)]
    [InlineData(WithCollectable, 0, true, true)]
    [InlineData(3, 50, false, false)]
    public void A_product_sells_out_at_its_limit_and_one_whose_collectable_is_owned_counts_as_bought(
        int lineupId, int bought, bool owned, bool soldOut)
    {
        DressupCollectionManager.Reset();
        DressupCollectionManager.SetData(new Collection
        {
            list = [new() { id = 1, costume_list = [new() { id = 900, is_get = owned ? 1 : 0 }], voice_list = [], home_image_list = [], home_bgm_list = [] }],
        });

        Assert.Equal(soldOut, new Shop.List.Lineup { id = lineupId, buy_count = bought }.IsLimitedBuyCount());
    }

    [Fact]
    public void A_product_without_an_end_runs_on_but_a_sale_without_one_is_over_and_a_sale_lasts_through_its_last_moment()
    {
        // The clock stands still, so an offset of 0 is the closing moment itself: the product is
        // over, the sale is not.
        Assert.False(new Shop.List.Lineup().IsCloseTimeOver());
        Assert.True(new Shop.List.Lineup { close = In(0) }.IsCloseTimeOver());
        Assert.True(new Sale.List().IsCloseTimeOver());
        Assert.False(new Sale.List { close = In(0) }.IsCloseTimeOver());
        Assert.True(new Sale.List { close = In(-1) }.IsCloseTimeOver());
    }

    [Fact]
    public void The_price_rises_in_steps()
    {
        var lineup = Read<MasterShop.List.Lineup>(
            "{'repurchase_cost':[{'buy_count':5,'cost_count':200},{'buy_count':1,'cost_count':100},{'buy_count':3,'cost_count':150}]}");

        // The steps are given out of order. A count takes the step with the highest buy_count it
        // has reached, so 4 costs 150, while 0 has reached none and gives -1.
        Assert.Equal([-1, 100, 100, 150, 150, 200, 200], Enumerable.Range(0, 7).Select(lineup.GetSaleCost));
    }

    [Fact]
    public void Products_are_found_across_the_shops()
    {
        Assert.Equal(ShopType.Item, master.master_shop.GetShopType(1));
        Assert.Equal(ShopType.Special, master.master_shop.GetShopType(99));
        // Lineup 4 mixes item 7 with an item of another type, so the trade search leaves it out
        // and the shop search keeps it.
        Assert.Equal([3], master.GetTradeLineupsByItemType(ItemType.ApRecovery, true).Select(lineup => lineup.lineup_id));
        Assert.Equal([3, 4], master.master_shop.GetLineupByItemType(ItemType.ApRecovery, true).Select(lineup => lineup.lineup_id));
    }

    [Theory]
    [InlineData(1, 0, true)]
    [InlineData(1, -1, false)]
    [InlineData(1, null, false)]
    [InlineData(2, 60, false)]
    public void A_sale_shows_until_it_closes_or_is_bought_out(int bought, int? closesIn, bool shows)
    {
        // Sale 1 also names lineup 3, which this reply lacks; two purchases of lineup 1 are enough
        // to hide the sale.
        ResponseCache.ShopGetList = Read<ShopGetList.ResponseData>($"{{'shop':{{'list':[{{'lineup':[{{'id':1,'buy_count':{bought}}}]}}]}}}}");

        Assert.Equal(shows, new Sale.List { sale_id = 1, close = In(closesIn) }.IsDisplayCampaign());
    }

    /// <summary>
    /// The sum is 2,500,000,000, past the int maximum of 2,147,483,647, so the total stops there
    /// instead of turning negative.
    /// </summary>
    [Fact]
    public void Held_counts_never_wrap() =>
        Assert.Equal(int.MaxValue, new Item.List { paid_count = 2_000_000_000, free_count = 500_000_000 }.TotalCount);
}
