/*
 * Checks what the quest master answers by itself while the player's progress is empty. The
 * constructor resets the static progress store and caches a small table read from JSON, with parts
 * 21 to 26 in mode type 1 and part 31 in mode type 2; the tests then ask MasterQuestDataManager
 * for first and last parts, stories and the parts of the guided opening. The last test covers
 * BattleStageDataManager, which merges each new table into the one it holds.
 */
using MIRLAK.Data;
using MIRLAK.Network.Response;

namespace Hexmoor.Game.Tests.Data;

public sealed class QuestMasterStoreTests : EngineTest
{
    // The opening map of six parts, the first a story, and the way on after the fourth.
    private const string MasterJson = """
        {"list":[{"quest_id":1,"quest_code":"001","chapter":[{"no":1,"need_level":3,"mode":[{"mode_type":1,"part":[
          {"id":21,"code":1001001001,"part_code":"1001001001","part_type":3,"scenario":[{"id":5,"no":1}]},
          {"id":22,"code":1001001002,"part_code":"1001001002","part_type":1},
          {"id":23,"code":1001001003,"part_code":"1001001003","part_type":1},
          {"id":24,"code":1001001004,"part_code":"1001001004","part_type":2},
          {"id":25,"code":1001001005,"part_code":"1001001005","part_type":4,"prev_id_1":24,"prev_id_2":-1,"prev_id_3":-1},
          {"id":26,"code":1001001006,"part_code":"1001001006","part_type":1}]},
          {"mode_type":2,"part":[{"id":31,"code":2001001001,"part_code":"2001001001","part_type":1}]}]}]}]}
        """;

    public QuestMasterStoreTests()
    {
        // Progress left by another test would make modes visible that must stay hidden here.
        QuestClearDataManager.Reset();
        Json.Read<MasterQuest>(MasterJson)!.Cache();
    }

    [Fact]
    public void TheMasterAnswersForPartsOfMapsThatTheProgressDoesNotHoldYet()
    {
        // The mode is in the master table, but GetMode gives null as long as the progress lacks
        // it. The lookups of first and last parts below have no such condition.
        Assert.Null(MasterQuestDataManager.GetMode("001", 1, 1));
        Assert.Equal("", MasterQuestDataManager.GetPartName(22));
        Assert.False(MasterQuestDataManager.IsExistSecret("001", 1));
        Assert.Equal(3, MasterQuestDataManager.GetChapterOpenNeedLevel("001", 1));
        Assert.Equal((21, 31, 24), (MasterQuestDataManager.GetFirstPartID("001", 1, 1), MasterQuestDataManager.GetFirstQuestPartID("001", 1, 2),
            MasterQuestDataManager.GetLastPartIDs("001", 1, 1)![0]));
        // The last part is not the last row: part 25, of type 4, names 24 as the one before it, so
        // 24 is last and 26 is not. Mode type 2 has no part of type 4, and its only part, 31, does
        // not count as last.
        Assert.Equal(
            (true, false, false),
            (MasterQuestDataManager.IsLastPartID("001", 1, 1, 24), MasterQuestDataManager.IsLastPartID("001", 1, 1, 26),
                MasterQuestDataManager.IsLastPartID("001", 1, 2, 31)));
    }

    [Fact]
    public void APartsStoriesAreItsOwnRowsAndAPartOfNoQuestHasNone()
    {
        Assert.Equal(5, MasterQuestDataManager.GetPartScenario(21)?[0]?.id);
        // Null and an empty list are both accepted for a part without stories.
        Assert.Empty(MasterQuestDataManager.GetPartScenario(22) ?? []);
        // No part has the id 99, and the answer is null instead of an exception.
        Assert.Null(MasterQuestDataManager.GetPartScenario(99));
    }

    [Fact]
    public void TheGuidedOpeningNamesThePartsOfTheFirstMapByTheirPlace()
    {
        Assert.Equal([21, 22], MasterQuestDataManager.GetOpeningPartID()!);
        // The getters give the second to the sixth part in order. The last getter finds no part in
        // a map of six and gives 0.
        Assert.Equal(
            (22, 23, 24, 25, 26, 0),
            (MasterQuestDataManager.GetOpeningPartID_1_2(), MasterQuestDataManager.GetOpeningPartID_1_3(), MasterQuestDataManager.GetPartID_Tutorial23_15(),
                MasterQuestDataManager.GetPartID_Tutorial23_18(), MasterQuestDataManager.GetPartID_Tutorial23_20(), MasterQuestDataManager.GetPartID_Tutorial1_7()));
    }

    [Fact]
    public void ALaterStageTableReplacesItsRowsInPlaceAndKeepsTheOthers()
    {
        BattleStageDataManager.Set(new MasterBattleStage { list = [new() { id = 905, value_lv1 = 1 }, new() { id = 907, value_lv1 = 1 }] });
        BattleStageDataManager.Set(new MasterBattleStage { list = [new() { id = 905, value_lv1 = 2 }, new() { id = 909, value_lv1 = 2 }] });
        // A null table leaves the rows as they are.
        BattleStageDataManager.Set(null);

        // Row 905 goes from 1 to 2, row 907 is missing from the second table and keeps its 1, and
        // row 909 is added.
        Assert.Equal((2, 1, 2), (BattleStageDataManager.Get(905)?.value_lv1, BattleStageDataManager.Get(907)?.value_lv1, BattleStageDataManager.Get(909)?.value_lv1));
        Assert.Null(BattleStageDataManager.Get(906));
    }
}
