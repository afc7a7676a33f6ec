/*
 * Checks the box of presents: which can be received, how a receipt is split into results, and
 * whether a collection is waiting in it. The constructor links a card, its fragment item and a
 * collection in the master cache, because the managers resolve a present's contents there. Tests
 * load the box through PresentDataManager.Set and query it, and Dispose empties the static
 * managers again.
 */
using MIRLAK.App;
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.Network.Response;

namespace Hexmoor.Game.Tests.Post;

public sealed class PresentStoreTests : EngineTest
{
    private const int Card = 40;
    private const int Fragment = 140;
    private const int Coin = 2;

    public PresentStoreTests()
    {
        ResponseCache.MetaGetData = new();
        ResponseCache.MetaGetData.master_chara_card.list = [new() { card_id = Card }];
        ResponseCache.MetaGetData.master_item.list =
            [new() { item_id = Coin, item_type = (int)ItemType.Virtual }, new() { item_id = Fragment, item_type = (int)ItemType.CardFragment }];
        ResponseCache.MetaGetData.master_fragment.list = [new() { item_id = Fragment, card_id = Card }];
        // Collection 7 belongs to the card and 8 to none, which lets the tests tell a collection
        // reached through its card from one given directly.
        ResponseCache.MetaGetData.master_collection.list = [new() { collection_id = 7, card_id = Card }, new() { collection_id = 8 }];
    }

    public override void Dispose()
    {
        // The list must be there, though empty: a Present without one leaves the box as it was,
        // and this test's presents would stay.
        PresentDataManager.Set(new Present { list = [] });
        CardDataManager.Reset();
        ItemDataManager.Reset();
        ResponseCache.MetaGetData = null;
        base.Dispose();
    }

    [Fact]
    public void OnlyPresentsThatAreKnownUnreceivedAndUnexpiredCanBeReceived()
    {
        // Presents 1, 3 and 7 pass. Number 2 fails because a limit equal to the current time is
        // already over, and 4 because it was received. Card 999 of number 5 has no master row, and
        // number 6 names a known card under card type 3, which is not accepted. An empty
        // limit_time, as in 3 and 7, means no expiry.
        PresentDataManager.Set(new Present
        {
            list =
            [
                Coins(1, limit: GameTimer.Now.AddMinutes(1)),
                Coins(2, limit: GameTimer.Now),
                Coins(3, limit: null),
                Coins(4, limit: GameTimer.Now.AddDays(1), isGet: 1),
                new() { id = 5, card_id = 999, card_type = (int)CardType.Character, limit_time = "" },
                new() { id = 6, card_id = Card, card_type = 3, limit_time = "" },
                new() { id = 7, reward_collection = [new() { collection_id = 8 }], limit_time = "" },
            ],
        });

        Assert.Equal([1, 3, 7], Receivable());

        // Marked at once, before the server has answered.
        PresentDataManager.ReceivedPresents([PresentDataManager.GetByID(1)!]);
        Assert.Equal([3, 7], Receivable());

        // An answer without a list leaves the box as it was.
        PresentDataManager.Set(new Present());
        Assert.Equal([3, 7], Receivable());
    }

    [Fact]
    public void AReceiptIsShownCardFirstThenEachItemAndCollectionOnItsOwn()
    {
        var present = new Present.List
        {
            id = 9,
            card_id = Card,
            card_type = (int)CardType.Character,
            card_lv = 1,
            reward_item = [new() { item_id = Coin, count = 100 }, new() { item_id = Fragment, count = 3 }],
            reward_collection = [new() { collection_id = 8 }],
        };

        // One present with a card, two items and a collection becomes four results that keep its
        // id 9. Whoever counts results therefore does not count presents.
        PresentResultManager.CreateResponse([new PresentDataManager.PresentData(present)]);

        var results = PresentResultManager.results.Select(result => result.Data).ToList();
        Assert.Equal([9, 9, 9, 9], results.Select(result => result.id));
        Assert.Equal(Card, results[0].card_result?.card_id);
        Assert.Equal([(Coin, 100), (Fragment, 3)], results[1..3].Select(result => (result.reward_item![0].item_id, result.reward_item[0].count)));
        Assert.Equal(8, Assert.Single(results[3].reward_collection!).collection_id);
        // Of the four results just the first carries a card, so the card list has one entry.
        Assert.Single(PresentResultManager.GetResultCardOnly());
    }

    /// <summary>
    /// Fragments reach a collection in two steps: item 140 leads to card 40 by master_fragment, and
    /// card 40 to collection 7 by master_collection. Collection 8 has no card and 99 no row, so the
    /// same fragments leave both without a present.
    /// </summary>
    [Theory]
    [InlineData("collection", 7, true)]
    [InlineData("card", 7, true)]
    [InlineData("fragments", 7, true)]
    [InlineData("coins", 7, false)]
    [InlineData("fragments", 8, false)]
    [InlineData("fragments", 99, false)]
    public void ACollectionIsWaitingWhenAPresentGivesItItsCardOrThatCardsFragments(string gift, int collectionId, bool waiting)
    {
        Present.List present = gift switch
        {
            "collection" => new() { reward_collection = [new() { collection_id = 7 }] },
            "card" => new() { card_id = Card, card_type = (int)CardType.Character },
            "fragments" => new() { reward_item = [new() { item_id = Fragment, count = 5 }] },
            _ => new() { reward_item = [new() { item_id = Coin, count = 5 }] },
        };
        present.id = 1;
        PresentDataManager.Set(new Present { list = [present] });

        Assert.Equal(waiting, PresentDataManager.IsHavePresent(collectionId));
    }

    /// <summary>
    /// A null limit is written as an empty string, which the box reads as a present that does not
    /// expire.
    /// </summary>
    private static Present.List Coins(int id, DateTime? limit, int isGet = 0) => new()
    {
        id = id,
        is_get = isGet,
        reward_item = [new() { item_id = Coin, count = 10 }],
        limit_time = limit is { } time ? ServerDate.Format(time) : "",
    };

    private static int[] Receivable() => [.. PresentDataManager.GetsByUnGetPresent().Select(present => present.ID)];
}
