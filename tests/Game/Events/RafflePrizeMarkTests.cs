/*
 * Builds a raffle's result cell for each kind of prize and looks at whether its New object is
 * active. The constructor supplies just enough master data for the ids in the prizes to be found,
 * and the static card store is emptied before and after each case.
 */
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.SceneBoxGacha.Modal.Result;

namespace Hexmoor.Game.Tests.Events;

// A raffle's prize wears NEW when the server says it is new to the player: a card had for the first time, or a collection entry; a
// card drawn again, which raises its skill, an entry already held and an item wear none.
public sealed class RafflePrizeMarkTests : EngineTest
{
    private const int Card = 10027, Entry = 70012, Crowns = 3;

    public RafflePrizeMarkTests()
    {
        ResponseCache.MetaGetData = new();
        ResponseCache.MetaGetData.master_chara_card.list = [new() { card_id = Card, card_name = "The Oak King" }];
        ResponseCache.MetaGetData.master_item.list = [new() { item_id = Crowns, item_type = (int)ItemType.Virtual, title = "Crowns" }];
        ResponseCache.MetaGetData.master_collection.list = [new() { collection_id = Entry, title = "Moor Clover" }];
        CardDataManager.AllReset();
    }

    public override void Dispose()
    {
        CardDataManager.AllReset();
        ResponseCache.MetaGetData = null;
        base.Dispose();
    }

    /// <summary>
    /// A static member is read before any test object is made, so these prizes hold ids only and do
    /// not touch the master data.
    /// </summary>
    public static TheoryData<string, BoxGachaResult.List, bool> Prizes => new()
    {
        { "a card had for the first time", CardPrize(1), true },
        { "a card drawn again", CardPrize(2), false },
        { "a collection entry new to the player", new() { collection_id = Entry, is_new = 1 }, true },
        { "a collection entry already held", new() { collection_id = Entry, is_new = 0 }, false },
        { "an item", new() { item_id = Crowns, get_count = 3000 }, false },
    };

    [Theory]
    [MemberData(nameof(Prizes))]
    public void A_prize_is_marked_new_only_when_the_player_had_none_before(string prize, BoxGachaResult.List result, bool marked)
    {
        var cell = Templates.Instantiate<ResultItem>("BoxGacha/ResultItem");

        Assert.True(cell.Init(result, false), prize);
        Assert.Equal(marked, cell.Transform.Find("New")!.SceneObject.ActiveSelf);
        // Claims whatever errors were logged while the cell was built; any left would fail the
        // test in the base's Dispose.
        TakeErrors();
    }

    /// <summary>
    /// In a card prize is_new follows result_type: 1 is a first copy and sets it, 2 is a repeat and
    /// leaves it 0.
    /// </summary>
    private static BoxGachaResult.List CardPrize(int resultType) => new()
    {
        card_id = Card,
        card_type = (int)CardType.Character,
        card_lv = 1,
        is_new = resultType == 1 ? 1 : 0,
        card_result = new() { card_id = Card, card_type = (int)CardType.Character, card_lv = 1, result_type = resultType },
    };
}
