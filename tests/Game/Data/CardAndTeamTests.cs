/*
 * Checks the numbers behind cards and teams: level growth, owned cards, the recommended team, its
 * power, and the order of cards and fragments. The managers are static, so the constructor clears
 * them and hands them a fresh master table. Tests give the player cards through Own, which adds
 * the master row and then the owned card, and then ask CardDataManager or TeamDataManager for the
 * result.
 */
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;
using static MIRLAK.Data.CardDataManager;

namespace Hexmoor.Game.Tests.Data;

public sealed class CardAndTeamTests : EngineTest
{
    private const int Pride = (int)SinsType.pride;
    private const int Greed = (int)SinsType.greed;

    /// <summary>
    /// ResponseCache holds this same object, so rows a test adds later are seen by the managers at
    /// once.
    /// </summary>
    private readonly MetaGetData.ResponseData master = new();

    public CardAndTeamTests()
    {
        ResponseCache.MetaGetData = master;
        AllReset();
        TeamDataManager.Clear();
        TeamDataManager.ResetParameters();
        TeamDataManager.battleType = 0;
    }

    /// <summary>
    /// From 100 at level 1, the 29 steps to level 30 add 696, which is 24 each; level 31 adds 30
    /// more, and level 60 reaches the full 1000.
    /// </summary>
    [Theory]
    [InlineData(1, 100)]
    [InlineData(30, 796)]
    [InlineData(31, 826)]
    [InlineData(60, 1000)]
    public void AParameterClimbsInFlooredSteps(int level, int expected) =>
        Assert.Equal(expected, LevelBaseParam(100, 1000, level, rarity: 3, capPercent: 80));

    [Fact]
    public void AnAnswerReplacesOwnedCardsAndSkipsUnknownOnes()
    {
        // Card 1 goes from level 1 to 7 without a second entry. Card 99 has no master row and is
        // left out, so just one card remains.
        Own(1, character: 1, pride: 10);
        SetCard(new CharaCard { list = [new() { card_id = 1, level = 7 }, new() { card_id = 99 }] });

        Assert.Equal(7, Assert.Single(GetCharaCardList((int)CardSortType.none, true)).Level);
    }

    /// <summary>
    /// The centre is a character, not a card. With 0 the cards go by strength, and card 1 drops out
    /// because card 2 is the same character's better one. Centre 3 puts that character's card 4
    /// first. Nobody owns character 9, so its slot stays 0 and only two others follow.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 2, 3, 4 })]
    [InlineData(3, new[] { 4, 2, 3 })]
    [InlineData(9, new[] { 0, 2, 3 })]
    public void TheRecommendedTeamTakesEachCharactersBestCardOnce(int centre, int[] expected)
    {
        Own(1, character: 1, pride: 800);
        Own(2, character: 1, pride: 900);
        Own(3, character: 2, pride: 700);
        Own(4, character: 3, pride: 100);

        Assert.Equal(expected, TeamDataManager.GetRecommended(centre).team.chara_id_list!.Select(slot => slot.id));
    }

    [Fact]
    public void PowerIsTruncatedPerAttributeAndMemoryCardsAreSharedWithoutLoss()
    {
        Own(1, character: 1, pride: 101, greed: 99);
        Own(2, character: 2, pride: 10);
        master.master_memory_card.list = [new() { card_id = 50, rarity = 1 }];
        SetMemory(new MemoryCard { list = [new() { card_id = 50, param_sloth = 101 }] });
        (TeamDataManager.mainSin, TeamDataManager.subSin) = (Pride, [Greed]);

        var team = TeamDataManager.GetRecommended();

        // The figures fit 1.2 for the main attribute and 1.05 for the sub one, each cut on its
        // own: 101 gives 121, 99 gives 103, 10 gives 12. The memory card's 101 splits into 50 for
        // each of the two cards; the point left over is missing from the slots but counted in the
        // total, 337 against 336.
        Assert.Equal([121 + 103 + 50, 12 + 50, 0], team.param);
        Assert.Equal(team.param.Sum() + 1, team.TotalPowers);
    }

    [Fact]
    public void TeamsThatTheAnswerLacksAreEmptyDefaults()
    {
        // Teams are numbered from 1 to max_no, so the entry with no 0 fills no place and number 2
        // becomes the second team.
        TeamDataManager.SetTeam(new Team { max_no = 3, list = [new() { no = 0 }, new() { no = 2, name = "Matinee" }] });

        Assert.Equal(["Unit1", "Matinee", "Unit3"], TeamDataManager.teamList.Select(team => team.team.name));
        Assert.Equal(0, TeamDataManager.teamList[0].TotalPowers);
    }

    /// <summary>
    /// Cards 1 and 2 tie at 50, so their sort numbers decide, and these turn round with the
    /// direction. By level all three tie.
    /// </summary>
    [Theory]
    [InlineData(CardSortType.param, true, new[] { 3, 1, 2 })]
    [InlineData(CardSortType.param, false, new[] { 2, 1, 3 })]
    [InlineData(CardSortType.level, false, new[] { 3, 2, 1 })]
    public void EqualKeysFallToTheSortNumberInTheSameDirection(CardSortType key, bool ascending, int[] expected)
    {
        Own(1, character: 1, pride: 50);
        Own(2, character: 2, pride: 50);
        Own(3, character: 3, pride: 10);

        Assert.Equal(expected, GetCharaCardList((int)key, ascending).Select(card => card.CardId));
    }

    [Fact]
    public void FragmentsOfTwoUnlistedCharactersCompareConsistently()
    {
        Own(1, character: 90, pride: 1);
        Own(2, character: 91, pride: 1);
        master.master_fragment.list = [.. new[] { 1, 2 }.Select(id => new MasterFragment.List { item_id = id, card_id = id, card_type = 1, sort_no = id })];
        var (a, b) = (GetCardFragmentByItemId(1), GetCardFragmentByItemId(2));

        // Neither character has a master row. Swapping the arguments must flip the sign, or a sort
        // could give an unstable order.
        Assert.Equal(-1, FrangmentSortCheak(a, b, (int)CardSortType.chara, true, false));
        Assert.Equal(1, FrangmentSortCheak(b, a, (int)CardSortType.chara, true, false));
    }

    /// <summary>
    /// The master row comes first, because SetCard skips a card without one. Earlier rows are kept,
    /// so calls add up.
    /// </summary>
    private void Own(int cardId, int character, int pride, int greed = 0)
    {
        master.master_chara_card.list = [.. master.master_chara_card.list ?? [], new() { card_id = cardId, chara_id = character, rarity = 1, sort_no = cardId }];
        SetCard(new CharaCard { list = [new() { card_id = cardId, level = 1, param_pride = pride, param_greed = greed }] });
    }
}
