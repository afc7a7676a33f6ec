/*
 * Checks the skill level from which SceneSpecialExchange starts a card's cut-in. The constructor
 * stores held cards of both kinds, and the theory passes master lineups to the private static
 * SkillLevelBefore by reflection. Dispose clears the static card store and tables.
 */
using System.Reflection;
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;
using SpecialExchange;
using Lineup = MIRLAK.Network.Response.MasterShop.List.Lineup;

namespace Hexmoor.Game.Tests.Exchange;

// The card's cut-in counts up from the skill level of the held card of the lineup's kind: a character card's own level, not its
// first passive's, and never the memory card of the same number.
public sealed class TradeCutinTests : EngineTest
{
    private const int Card = 7;
    private const int CharacterOnly = 8;

    public TradeCutinTests()
    {
        var master = ResponseCache.MetaGetData = new MetaGetData.ResponseData();
        master.master_chara_card.list = [new() { card_id = Card, rarity = 3 }, new() { card_id = CharacterOnly, rarity = 3 }];
        master.master_memory_card.list = [new() { card_id = Card }];
        CardDataManager.AllReset();
        // The stored levels all differ, so a result shows where it was read: a 6 or 5 would be a
        // passive's level, and a 9 the memory card's.
        CardDataManager.SetCard(new CharaCard
        {
            list =
            [
                new() { card_id = Card, skill_level = 3, passive_skill = [new() { no = 1, lv = 6 }] },
                new() { card_id = CharacterOnly, skill_level = 2, passive_skill = [new() { no = 1, lv = 5 }] },
            ],
        });
        CardDataManager.SetMemory(new MemoryCard { list = [new() { card_id = Card, skill_level = 9 }] });
    }

    public override void Dispose()
    {
        CardDataManager.AllReset();
        ResponseCache.MetaGetData = null;
        base.Dispose();
    }

    /// <summary>
    /// Type 1 reads the character card and type 2 the memory card. A card not held in the lineup's
    /// kind gives 0, even if the other kind is held, as with card 8 and type 2. An unknown type or
    /// a card_id of 0 gives -1.
    /// </summary>
    [Theory]
    [InlineData(Card, 1, 3)]
    [InlineData(Card, 2, 9)]
    [InlineData(CharacterOnly, 1, 2)]
    [InlineData(CharacterOnly, 2, 0)]
    [InlineData(99, 1, 0)]
    [InlineData(Card, 3, -1)]
    [InlineData(0, 1, -1)]
    public void The_cut_in_starts_from_the_held_card_of_the_lineups_kind(int cardId, int cardType, int level)
    {
        var before = typeof(SceneSpecialExchange).GetMethod("SkillLevelBefore", BindingFlags.NonPublic | BindingFlags.Static)!;

        Assert.Equal(level, before.Invoke(null, [new Lineup { card_id = cardId, card_type = cardType }]));
    }
}
