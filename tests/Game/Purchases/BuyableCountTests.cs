/*
 * Checks GetBuyableCount against one exchange item kept in the static managers. The constructor
 * puts the item in the master data, each test sets how much of it is held, and Dispose clears both
 * so that no later test sees them.
 */
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MasterLineup = MIRLAK.Network.Response.MasterShop.List.Lineup;

namespace Hexmoor.Game.Tests.Purchases;

/// <summary>The most that a product's count may be set to: what the held currency pays, within the limit and 99 at once.</summary>
public sealed class BuyableCountTests : IDisposable
{
    private const int Medals = 40;

    public BuyableCountTests()
    {
        ResponseCache.MetaGetData = new();
        ResponseCache.MetaGetData.master_item.list = [new() { item_id = Medals, item_type = (int)ItemType.Exchange, title = "Medals" }];
    }

    public void Dispose()
    {
        ResponseCache.MetaGetData = null;
        ItemDataManager.Reset();
    }

    /// <summary>
    /// Held 950 at 100 each pays for 9. A limit of 3 with 2 bought leaves 1, although the money
    /// would pay for 10. A limit of 0 means unlimited, so only the cap of 99 holds there, and a
    /// cost of 0 gives 1.
    /// </summary>
    [Theory]
    [InlineData(950, 100, 0, 0, 9)]
    [InlineData(10_000, 100, 0, 0, 99)]
    [InlineData(1_000, 100, 3, 2, 1)]
    [InlineData(1_000, 100, 3, 3, 0)]
    [InlineData(250, 100, 5, 0, 2)]
    [InlineData(1_000, 0, 0, 0, 1)]
    public void TheMostIsWhatTheHeldCurrencyPaysWithinTheLimit(int held, int cost, int limit, int bought, int most)
    {
        ItemDataManager.Set(new() { list = [new() { id = Medals, free_count = held }] });
        var master = new MasterLineup { lineup_id = 7, cost_item_id = Medals, cost_count = cost, limit_count = limit };
        var lineup = new Shop.List.Lineup { id = 7, buy_count = bought };

        Assert.Equal(most, master.GetBuyableCount(lineup));
        Assert.True(most <= 1 || most * cost <= held, "the most would ask for more than is held");
    }

    /// <summary>
    /// Too little money still gives 1, unlike a used-up limit, which gives 0. A null lineup is
    /// accepted as well.
    /// </summary>
    [Fact]
    public void WhatCannotBePaidForStillShowsOne()
    {
        ItemDataManager.Set(new() { list = [new() { id = Medals, free_count = 50 }] });

        Assert.Equal(1, new MasterLineup { cost_item_id = Medals, cost_count = 100 }.GetBuyableCount(null));
    }
}
