/*
 * Checks how much of a cost item is missing for a trade, and that a trade stopped by a shortage
 * gives the header its automatic updates back. The constructor fills the static item master and
 * the holdings, which Dispose clears after ShopTradeController's own cleanup.
 */
using MIRLAK.Common.Header;
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.Shop;

namespace Hexmoor.Game.Tests.Purchases;

public sealed class TradeShortageTests : EngineTest
{
    private const int Gems = 1;
    private const int Medals = 40;

    public TradeShortageTests()
    {
        ResponseCache.MetaGetData = new();
        ResponseCache.MetaGetData.master_item.list =
        [
            new() { item_id = Gems, item_type = (int)ItemType.GemCard, title = "Gems" },
            new() { item_id = Medals, item_type = (int)ItemType.Exchange, title = "Medals" },
        ];
        // Both items come to 100 held: gems as 60 paid and 40 free, medals all free.
        ItemDataManager.Set(new() { list = [new() { id = Gems, paid_count = 60, free_count = 40 }, new() { id = Medals, free_count = 100 }] });
    }

    public override void Dispose()
    {
        ShopTradeController.Cleanup();
        ResponseCache.MetaGetData = null;
        ItemDataManager.Reset();
        base.Dispose();
    }

    /// <summary>
    /// Five units at 30 cost 150, which is 50 more than the 100 held. A cost of exactly 100 gives
    /// 0, and the gem case counts paid and free together: 125 - 100 = 25.
    /// </summary>
    [Theory]
    [InlineData(Medals, 30, 5, 50)]
    [InlineData(Medals, 200, 1, 100)]
    [InlineData(Medals, 20, 5, 0)]
    [InlineData(Gems, 25, 5, 25)]
    public void AShortageIsTheCostOfEveryUnitLessWhatIsHeld(int costItem, int cost, int count, int shortage) =>
        Assert.Equal(shortage, ShopTradeController.ShortageOf(Lineup(costItem, cost), count));

    [Fact]
    public void TheHeadersCountersFollowTheHoldingAgainAfterAShortage()
    {
        var finished = 0;
        // A cost of 300 against 100 medals forces the shortage.
        ShopTradeController.Trade((MIRLAK.Shop.Modal.ModalBuy?)null, Lineup(Medals, 300), () => finished++, isShopVisible: false, isConfirmModalVisible: false);
        for (var frame = 0; frame < 10 && finished == 0; frame++)
        {
            FrameLoop.Step(0.1f);
        }

        // Fails both when the trade never finishes within ten frames and when it calls back twice.
        Assert.Equal(1, finished);
        Assert.Equal((true, true, true, true), (Virtual.IsAutoUpdate, Billing.IsAutoUpdate, AP.IsAutoUpdate, ChangeItem.IsAutoUpdate));
    }

    private static MasterShop.List.Lineup Lineup(int costItem, int cost) =>
        new() { lineup_id = 7, lineup_title = "Lamp oil", cost_type = (int)ShopCostType.Item, cost_item_id = costItem, cost_count = cost };
}
