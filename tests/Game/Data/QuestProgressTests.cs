/*
 * Checks how the player's progress works on top of the quest master. The constructor empties the
 * static progress store and caches a map of two parts; each test then caches the progress itself,
 * because the time before that is part of what is checked. Wins are written by
 * UpdatePartInfo_Local and read back through QuestClearDataManager.
 */
using MIRLAK.Data;
using MIRLAK.Network.Response;

namespace Hexmoor.Game.Tests.Data;

public sealed class QuestProgressTests : EngineTest
{
    private const int Battle = 10;

    /// <summary>
    /// Part 11, of type 4, follows on part 10, the battle the tests win.
    /// </summary>
    private const string MasterJson = """
        {"list":[{"quest_id":1,"quest_code":"001","chapter":[{"no":1,"mode":[{"mode_type":1,"part":[
          {"id":10,"code":1001001001,"part_code":"1001001001","part_type":1,"prev_id_1":-1,"prev_id_2":-1,"prev_id_3":-1},
          {"id":11,"code":1001001002,"part_code":"1001001002","part_type":4,"prev_id_1":10,"prev_id_2":-1,"prev_id_3":-1}]}]}]}]}
        """;

    private const string ProgressJson = """
        {"list":[{"id":1,"chapter":[{"id":1,"no":1,"mode":[{"mode_type":1,"part":[{"id":10,"star":3},{"id":11}]}]}]}]}
        """;

    public QuestProgressTests()
    {
        QuestClearDataManager.Reset();
        Json.Read<MasterQuest>(MasterJson)!.Cache();
    }

    [Fact]
    public void AModeStaysInvisibleUntilTheProgressHoldsIt()
    {
        Assert.Null(MasterQuestDataManager.GetMode(Battle));
        // _GetMode reads the master without asking the progress, which shows that the row exists
        // and is only hidden.
        Assert.NotNull(MasterQuestDataManager._GetMode(Battle));

        Json.Read<Quest>(ProgressJson)!.Cache();

        Assert.NotNull(MasterQuestDataManager.GetMode(Battle));
    }

    [Fact]
    public void AWinClearsTheModeAndAWorseResultTakesNothingBack()
    {
        Json.Read<Quest>(ProgressJson)!.Cache();
        Assert.False(QuestClearDataManager.GetIsClearMode("001", 1, 1));

        // The better result goes first. The second call brings 2 stars and no full combo, and the
        // part must still hold 5 and 1 afterwards.
        QuestClearDataManager.UpdatePartInfo_Local(Battle, false, true, false, true, 5);
        QuestClearDataManager.UpdatePartInfo_Local(Battle, false, false, false, false, 2);

        Assert.True(QuestClearDataManager.GetIsClearMode("001", 1, 1));
        // The answer is 1 although the part holds 5 stars, so it is not the sum of the star
        // values.
        Assert.Equal(1, QuestClearDataManager.GetAllGetStar("001", 1, 1));
        Assert.True(QuestClearDataManager.GetPartClearInfo(Battle) is { star: 5, is_fullcombo: 1 });
    }
}
