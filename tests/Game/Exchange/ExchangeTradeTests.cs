using System.Reflection;
using Hexmoor.Game.Tests.Network;
using MIRLAK.Common;
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using SpecialExchange;
using static Hexmoor.Game.Tests.Network.ScriptedServer;

namespace Hexmoor.Game.Tests.Exchange;

// A trade counts its quantity on the lineup at once, and tells the player of an item by a toast; a card's trade is told only by the
// cut-in of the card in the answer, so an answer without one shows nothing, even where the lineup also names an item.
public sealed class ExchangeTradeTests : NetworkTest
{
    private const int Shop = 1;
    private const int CardLineup = 70;
    private const int ItemLineup = 71;
    private const int Lamp = 40;

    private readonly SceneSpecialExchange app;

    public ExchangeTradeTests()
    {
        SignIn();
        ResponseCache.MetaGetData = new();
        ResponseCache.MetaGetData.master_item.list = [new() { item_id = Lamp, item_type = (int)ItemType.Exchange, title = "Lamp" }];
        ResponseCache.MetaGetData.master_chara_card.list = [new() { card_id = 7, card_name = "Rowan" }];
        ResponseCache.MetaGetData.master_shop.list =
        [
            new()
            {
                shop_id = Shop,
                shop_type = (int)ShopType.EventTrade,
                lineup =
                [
                    new() { lineup_id = CardLineup, card_id = 7, card_type = 1, reward_item = [new() { item_id = Lamp, count = 1 }] },
                    new() { lineup_id = ItemLineup, reward_item = [new() { item_id = Lamp, count = 2 }] },
                ],
            },
        ];
        ShopDataManager.Reset();
        ShopDataManager.Set(new MIRLAK.Network.Response.Shop
        {
            list = [new() { id = Shop, shop_type = (int)ShopType.EventTrade, lineup = [new() { id = CardLineup }, new() { id = ItemLineup }] }],
        });
        app = new SceneObject("Exchange").AddComponent<SceneSpecialExchange>();
    }

    public override void Dispose()
    {
        EngineObject.DestroyImmediate(app.SceneObject);
        ShopDataManager.Reset();
        ResponseCache.MetaGetData = null;
        base.Dispose();
    }

    [Theory]
    [InlineData(ItemLineup, 3, true)]
    [InlineData(CardLineup, 1, false)]
    public void ATradeCountsAtOnceAndOnlyAnItemsTradeShowsAToastWithoutACard(int lineupId, int quantity, bool toast)
    {
        Server.Answer(Verdict(1));
        app.OnExchange(lineupId, quantity);
        Until(() => !IsTrading);
        for (var frame = 0; frame < 5; frame++)
        {
            FrameLoop.Step(0.1f);
        }

        Assert.Equal(quantity, ShopDataManager.Get(Shop)!.Data.lineup!.Single(lineup => lineup.id == lineupId).buy_count);
        Assert.Equal(toast, ToastCommonManager.IsToastNow);
    }

    // A trade stopped on its way, as its screen goes, gives the check of the shop's end back: it does not stand still for good.
    [Fact]
    public void ATradeStoppedOnItsWayNoLongerStopsTheShopsEndCheck()
    {
        Server.Answer(Silence);
        app.OnExchange(ItemLineup, 1);
        FrameLoop.Step(0.1f);
        Assert.True(IsTrading);

        app.StopAllRoutines();
        Assert.False(IsTrading);
    }

    private bool IsTrading => (bool)typeof(SceneSpecialExchange).GetProperty("bTimeLimitCheckStop", BindingFlags.NonPublic | BindingFlags.Instance)!.GetValue(app)!;
}
