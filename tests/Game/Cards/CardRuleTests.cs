/*
 * Checks the rules that card code applies to stored player data and master data: level caps, the
 * steps a cut-in shows, skill icons, skill record numbers and the motions a still loops. The
 * constructor rebuilds the static caches before each test, with one card at skill level 5 and ten
 * medals. The cut-in tests depend on those two totals, because the expected steps lead up to them.
 */
using MIRLAK.CardCutin;
using MIRLAK.Common;
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;
using MIRLAK.SceneBattle;

namespace Hexmoor.Game.Tests.Cards;

public sealed class CardRuleTests : EngineTest
{
    private const int Card = 1;
    private const int Medal = 4;

    public CardRuleTests()
    {
        var master = ResponseCache.MetaGetData = new MetaGetData.ResponseData();
        master.master_chara_card.list = [new() { card_id = Card, rarity = 3 }];
        master.master_item.list = [new() { item_id = Medal }];
        CardDataManager.AllReset();
        ItemDataManager.Reset();
        CardDataManager.SetCard(new CharaCard { list = [new() { card_id = Card, skill_level = 5 }] });
        ItemDataManager.Set(new Item { list = [new() { id = Medal, free_count = 10 }] });
    }

    /// <summary>
    /// A level with no row in the level table needs 0 experience, as level 30 does here, and a
    /// memory card missing from the master data still answers with a cap of 1.
    /// </summary>
    [Fact]
    public void ACardThePlayerLacksShowsTheCapAndTheExperienceOfANewOne()
    {
        ResponseCache.MetaGetData!.master_card_lv.list = [new() { lv = 1, need_exp = 42 }, new() { lv = 2, need_exp = 60 }];

        var lacked = CardDataManager.GetCharaCardByCardID_NoUser(Card, 1);
        var capped = CardDataManager.GetCharaCardByCardID_NoUser(Card, 30);
        var unknown = CardDataManager.GetMemoryCardByCardID_NoUser(99, 1);

        Assert.Equal((30, 42), (lacked.maxLevel, lacked.charaCard.next_need_exp));
        Assert.Equal((30, 0), (capped.maxLevel, capped.charaCard.next_need_exp));
        Assert.Equal(1, unknown.maxLevel);
    }

    /// <summary>
    /// The stored values already include the gains, so each start is found by counting back. Two
    /// Overlaid results before level 5 start at 3, and two releases of 3 medals before 10 start at
    /// 4. The null entry yields no step.
    /// </summary>
    [Fact]
    public void LevelsAndCountsRiseStepByStepToTheStoredValues()
    {
        CardResult?[] gains = [Gain(GachaResultType.Overlaid), Gain(GachaResultType.Release), null, Gain(GachaResultType.Overlaid), Gain(GachaResultType.Release)];

        var steps = CutinSteps.FromResults(gains, noUser: false).Cast<CardCutinData>();

        Assert.Equal([(3, 4), (4, 7), (4, 5), (7, 10)], steps.Select(step => step.IsSkillUP ? (step.PrevSkillLV, step.NextSkillLV) : (step.PrevCount, step.NextCount)));
    }

    /// <summary>
    /// The same gain takes both paths. The draw ignores the zero and counts back one level from 5
    /// to 4, while the result list treats the card as new and starts it at level 1.
    /// </summary>
    [Fact]
    public void AnOldLevelOfZeroMeansANewCardButNotInADraw()
    {
        var gain = Gain(GachaResultType.Overlaid);
        gain.oldSkillLevel = 0;

        var drawn = Assert.Single(CutinSteps.FromDraw([new() { lot_type = (int)GachaLotType.Card, card_result = gain }], noUser: false));
        var given = Assert.Single(CutinSteps.FromResults([gain], noUser: false));

        Assert.True(drawn is CardCutinData { IsNew: false, PrevSkillLV: 4, NextSkillLV: 5 });
        Assert.True(given is CardCutinData { IsNew: true, PrevSkillLV: 1, NextSkillLV: 5 });
    }

    [Theory]
    [InlineData(16, 0, true, 1, 8)]
    [InlineData(16, 0, false, 2, 10)]
    [InlineData(25, 5, true, 0, 0)]
    [InlineData(25, 30, true, 4, 13)]
    [InlineData(26, 16, true, 5, 8)]
    [InlineData(37, 0, true, 0, 0)]
    [InlineData(37, 16, true, 0, 0)]
    [InlineData(37, 16, false, 13, 10)]
    [InlineData(27, 0, true, 8, 0)]
    [InlineData(38, 0, true, 12, 1)]
    public void ASkillsIconFollowsItsEffect(int effect, int value, bool isOwnSide, int category, int number)
    {
        // Only the targeted side varies; the skill's owner is the player in every row.
        var skill = new PassiveSkillController.SkillData { isPlayer = true, isTargetPlayer = isOwnSide, targetCharaNo = PassiveSkillController.WholeTeam };

        Assert.Equal((category, number), SkillIcons.Of(skill, new() { effect_type = effect, value = value }));
    }

    [Fact]
    public void ASkillRecordOfASideWithoutATeamHasNoSkillButItsOwnSerialNumber()
    {
        var first = default(PassiveSkillController.SkillData);
        var second = default(PassiveSkillController.SkillData);
        first.SetData(0, true, (int)PassiveSkillController.TieType.activeSkill);
        second.SetData(1, false, (int)PassiveSkillController.TieType.memory);

        Assert.Null(first.skill);
        Assert.Equal((0, true, 2), (first.charaNo, first.isPlayer, first.tieType));
        // The numbers are compared with each other, since the count may have begun before this
        // test.
        Assert.Equal(first.SkillNo + 1, second.SkillNo);
    }

    /// <summary>
    /// A null answer and an empty list both read as the empty string here.
    /// </summary>
    [Theory]
    [InlineData(4, 0, "Wait A Wait B")]
    [InlineData(4, 1, "")]
    [InlineData(7, 1, "Wait B")]
    [InlineData(9, 1, "Wait")]
    public void AStillLoopsTheMotionsOfItsOwnPicture(int type, int picture, string motions) =>
        Assert.Equal(motions, string.Join(' ', CardLUI.LoopOf(type, picture) ?? []));

    private static CardResult Gain(GachaResultType result) =>
        new() { card_id = Card, card_type = (int)CardType.Character, result_type = (int)result, item = [new() { id = Medal, count = 3 }] };
}
