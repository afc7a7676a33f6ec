/*
 * Checks the message shown when one reward has been received. The constructor puts a one-line
 * language table into LocalizeManager and fills the master cache and the player's holdings, since
 * the message takes names from both. Each case builds a result from a card, an item and a
 * collection and compares the finished text; Dispose then clears this static state.
 */
using System.Reflection;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;
using MIRLAK.ScenePost.UI;
using Result = MIRLAK.Network.Response.PresentResult.List;

namespace Hexmoor.Game.Tests.Post;

// The toast of one received reward names a card by the card held, never by the items beside it, else the first item, else the
// first collection.
public sealed class PresentToastTests : EngineTest
{
    private const int Ace = 7;
    private const int Memory = 8;
    private const int Star = 5;
    private const int Dusk = 40;

    public PresentToastTests()
    {
        // The format is fixed here so that the expected texts do not depend on the shipped
        // wording. A reward without a name gives the format with nothing in the gap.
        var table = Json.Read<LocalizeData>("""{"keys": ["POST_RECEIVE_ITEM"], "_dicKeys": ["English"], "_dicValues": [{"data": ["Received: {0}"]}]}""")!;
        // FlattenHierarchy is needed to find a static property that is declared on a base class,
        // which a plain lookup on LocalizeManager would miss.
        var manager = typeof(LocalizeManager).GetProperty("Instance", BindingFlags.NonPublic | BindingFlags.Public | BindingFlags.Static | BindingFlags.FlattenHierarchy)!.GetValue(null);
        typeof(LocalizeManager).GetField("data", BindingFlags.NonPublic | BindingFlags.Instance)!.SetValue(manager, table);
        var master = ResponseCache.MetaGetData = new MetaGetData.ResponseData();
        master.master_item.list = [new() { item_id = Star, item_type = (int)ItemType.Exchange, title = "Star" }];
        master.master_collection.list = [new() { collection_id = Dusk, title = "Dusk" }];
        // Card 9 has a master row but is not among the holdings set below, so it tests a card that
        // is known but not held.
        master.master_chara_card.list = [new() { card_id = Ace, card_name = "Ace" }, new() { card_id = 9, card_name = "Nine" }];
        master.master_memory_card.list = [new() { card_id = Memory, card_name = "Lantern" }];
        CardDataManager.AllReset();
        CardDataManager.SetCard(new CharaCard { list = [new() { card_id = Ace }] });
        CardDataManager.SetMemory(new MemoryCard { list = [new() { card_id = Memory }] });
        ItemDataManager.Set(new Item { list = [new() { id = Star, free_count = 1 }] });
    }

    public override void Dispose()
    {
        LocalizeManager.Unload();
        CardDataManager.AllReset();
        ItemDataManager.Reset();
        ResponseCache.MetaGetData = null;
        base.Dispose();
    }

    /// <summary>
    /// The card type decides where the id is looked up. Ace, id 7, is held as type 1 but finds
    /// nothing as type 2, among the memory cards. Once a card id is set there is no falling back:
    /// card 9 leaves the name empty although an item and a collection are there.
    /// </summary>
    [Theory]
    [InlineData(Ace, 1, true, true, "Received: Ace")]
    [InlineData(Memory, 2, false, false, "Received: Lantern")]
    [InlineData(Ace, 2, false, false, "Received: ")]
    [InlineData(9, 1, true, true, "Received: ")]
    [InlineData(0, 0, true, true, "Received: Star")]
    [InlineData(0, 0, false, true, "Received: Dusk")]
    [InlineData(0, 0, false, false, "Received: ")]
    public void OneRewardsToastNamesItsCardElseItsItemElseItsCollection(int cardId, int cardType, bool item, bool collection, string toast)
    {
        var result = new Result
        {
            card_result = new CardResult { card_id = cardId, card_type = cardType },
            reward_item = item ? [new() { item_id = Star, count = 2 }] : [],
            reward_collection = collection ? [new() { collection_id = Dusk }] : [],
        };

        Assert.Equal(toast, PresentMenuController.ReceivedMessage(new PresentResultManager.PresentResult(result)));
    }
}
