/*
 * Checks when a card's story can be opened, from whether the card is owned, which stories are
 * already obtained, the character's bond level and the number of keys held. The item, character
 * and response stores are static, so the constructor puts in its own master data and empties the
 * item and character stores, and Dispose empties those two again. A case fills the stores first
 * and then asks a card built by Card, whose three stories share one bond requirement.
 */
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;
using MIRLAK.SceneCardStory.Data;

namespace Hexmoor.Game.Tests.Data;

public sealed class CardUnlockTests : EngineTest
{
    private const int Key = 111;
    private const int Mei = 3;

    public CardUnlockTests()
    {
        ResponseCache.MetaGetData = new MetaGetData.ResponseData();
        // Makes item 111 the one of type CardStory, so that the count set for it in a test is the
        // number of keys.
        ResponseCache.MetaGetData.master_item.list = [new() { item_id = Key, item_type = (int)ItemType.CardStory }];
        ItemDataManager.Reset();
        CharacterManager.Reset();
    }

    public override void Dispose()
    {
        ItemDataManager.Reset();
        CharacterManager.Reset();
        base.Dispose();
    }

    [Theory]
    // The first story asks for nothing, not even the card.
    [InlineData(0, false, 0, 0, 0, true, true)]
    // A later one needs the card, the story before, the first story's bond level and, when keys count, enough of them.
    [InlineData(1, false, 1, 10, 2, false, false)]
    [InlineData(1, true, 1, 9, 2, false, false)]
    [InlineData(1, true, 1, 10, 1, true, false)]
    [InlineData(1, true, 1, 10, 2, true, true)]
    [InlineData(2, true, 1, 10, 9, false, false)]
    [InlineData(2, true, 2, 10, 9, true, true)]
    public void ALockedStoryOpensInOrderWithTheCardTheFirstStorysBondAndItsKeys(
        int index, bool owned, int gotBefore, int bondLevel, int keys, bool withoutKeys, bool withKeys)
    {
        CharacterManager.Set(new Character { list = [new() { id = Mei, ll = bondLevel }] });
        ItemDataManager.Set(new Item { list = [new() { id = Key, free_count = keys }] });
        var card = Card(owned, gotBefore);

        // One state is asked twice, without and with keys counted. At index 1 a single key against
        // a cost of 2 gives true and then false.
        Assert.Equal((withoutKeys, withKeys), (card.IsOpenable(index, false), card.IsOpenable(index, true)));
    }

    [Fact]
    public void AStoryAlreadyOpenIsNotOpenableAndTheFirstOneWaitingMarksTheCard()
    {
        var card = Card(owned: true, gotBefore: 1);
        Assert.False(card.IsOpenable(0, false));
        Assert.False(card.IsOpenable1());
        Assert.True(Card(owned: false, gotBefore: 0).IsOpenable1());
        // Index 5 lies past the three stories and gives false instead of throwing.
        Assert.False(card.IsOpenable(5, false));
    }

    private static CardData Card(bool owned, int gotBefore)
    {
        // Stories below gotBefore are marked obtained: 1 gives 1, 0, 0. Only the first master
        // story carries need_ll, so the later ones are judged by its 10.
        var card = new CardData(
            new CardStory.List { card_id = 1, story = [.. Enumerable.Range(0, 3).Select(i => new CardStory.List.Story { is_get = i < gotBefore ? 1 : 0 })] },
            new MasterCardStory.List
            {
                card_id = 1,
                story = [new() { character = [new() { id = Mei, need_ll = 10 }] }, new() { cost_item_count = 2 }, new() { cost_item_count = 1 }],
            });
        if (owned)
        {
            // A card whose charaCardData stays unset counts as not owned.
            card.charaCardData = new CardDataManager.CharaCardData(new CharaCard.List { card_id = 1 });
        }

        return card;
    }
}
