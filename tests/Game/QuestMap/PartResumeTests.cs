/*
 * Checks what happens to a part that was interrupted and is taken up again from its save.
 * QuestPartSaveSystem.Boot either prepares the scene options for the battle or answers its
 * callback with false, so that the home can carry on. CanPartGoOn covers the later decision inside
 * the quest scene. The saves, the cached server answers and the quest options are static, so each
 * test fills what it needs and Dispose clears it.
 */
using Hexmoor.Game.Tests.Foundation;
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.SceneQuest;
using MIRLAK.SceneQuest.Sequence;
using RhythmGame;
using Battle = MIRLAK.Network.Response.PartSave.BattleStatus;
using Quest = MIRLAK.SceneQuest.SceneQuest;
using Story = MIRLAK.Network.Response.PartSave.ScenarioAndTouchStatus;

namespace Hexmoor.Game.Tests.QuestMap;

public sealed class PartResumeTests : FrameworkTest
{
    /// <summary>
    /// The id of the first part in MasterJson, the one without a scenario entry.
    /// </summary>
    private const int BattleOnly = 10;

    // A battle-only part whose rows leave out the stories, as a peer may write them, a story part, and the way on.
    private const string MasterJson = """
        {"list":[{"quest_id":1,"quest_code":"001","chapter":[{"no":1,"mode":[{"mode_type":1,"part":[
          {"id":10,"code":1001001001,"part_code":"1001001001","part_type":1,"prev_id_1":-1,"prev_id_2":-1,"prev_id_3":-1},
          {"id":11,"code":1001001002,"part_code":"1001001002","part_type":3,"prev_id_1":10,"prev_id_2":-1,"prev_id_3":-1,"scenario":[{"id":5,"no":1}]},
          {"id":12,"code":1001001003,"part_code":"1001001003","part_type":4,"prev_id_1":11,"prev_id_2":-1,"prev_id_3":-1}]}]}]}]}
        """;

    /// <summary>
    /// The player's own progress has to list the parts as well, since the master data alone does
    /// not say which of them the player has.
    /// </summary>
    private const string ProgressJson = """
        {"list":[{"id":1,"chapter":[{"id":1,"no":1,"mode":[{"mode_type":1,"part":[{"id":10},{"id":11},{"id":12}]}]}]}]}
        """;

    public override void Dispose()
    {
        ResponseCache.MetaGetData = null;
        ResponseCache.InfoGetHomeData = null;
        TeamDataManager.saveRecommendedTeam = null;
        TeamDataManager.useTeamNo = 0;
        Quest.Option.Init();
        Quest.Option.InitInfo();
        PartSaveDataManager.Set(new PartSave());
        // A failed start left here would make CanPartGoOn refuse a part in a later test.
        ApiManager.LastQuestStartStatus = Status.None;
        base.Dispose();
    }

    // Saves at which no step of the part can be taken up: the home must be told at once, and no earlier step may run again.
    public static TheoryData<Story[], Battle> Undecided => new()
    {
        { [Story.END], Battle.IN_PROGRESS },
        { [Story.END, Story.END, Story.BEGIN], Battle.IN_PROGRESS },
        { [Story.END, Story.END], Battle.END_LOSE },
        { [], Battle.END_WIN },
    };

    /// <summary>
    /// The first two saves have a running battle but one or three stories, which does not fit the
    /// order story, battle, story. The third has a lost battle, and the last has neither a story
    /// nor a battle left to play.
    /// </summary>
    [Theory]
    [MemberData(nameof(Undecided))]
    public void APartSaveWithNoStepToTakeUpHandsTheHomeAFailedStart(Story[] stories, Battle battle)
    {
        (Quest.Option.partBootStatus, Quest.Option.toLoadScene, Quest.Option.nowPlayPartID) =
            (PartSave.PartBootStatus.NONE, Quest.SceneOption.ToLoadScene.Battle, 1001001008);
        // The saved id differs from nowPlayPartID set above, and the options name a battle to
        // load, so the reset to -1 and NONE below is visible.
        PartSaveDataManager.Set(new PartSave { id = 1001001010, battle_status = (int)battle, scenario = [.. stories.Select(Saved)] });
        var answers = new List<bool>();

        QuestPartSaveSystem.instance.Boot(answers.Add);
        // The second call shows that a refused save leaves nothing behind that would keep the next
        // callback from being answered.
        QuestPartSaveSystem.instance.Boot(answers.Add);

        Assert.Equal([false, false], answers);
        Assert.Equal(
            (PartSave.PartBootStatus.NONE, Quest.SceneOption.ToLoadScene.NONE, -1, false),
            (Quest.Option.partBootStatus, Quest.Option.toLoadScene, Quest.Option.nowPlayPartID, Quest.Option.isNowAdvBattle));
    }

    /// <summary>
    /// Status.None means that no start has been recorded, which does not count as a failure;
    /// ApiError does, even while the battle itself could go on.
    /// </summary>
    [Theory]
    // the start of the part as the quest scene knows it, the battle's record -> the story-and-battle part goes on
    [InlineData(Status.None, Battle.BEGIN, true)]
    [InlineData(Status.Success, Battle.BEGIN, true)]
    [InlineData(Status.None, Battle.END_LOSE, false)]
    [InlineData(Status.ApiError, Battle.BEGIN, false)]
    public void AResumedStoryAndBattlePartIsGivenUpOnlyOnAFailedStartOrALostBattle(Status start, Battle battle, bool goesOn)
    {
        ApiManager.LastQuestStartStatus = start;
        // The stories are the same in each case, so the outcome depends on the start status and
        // the battle record alone.
        PartSaveDataManager.Set(new PartSave { id = 1001001010, battle_status = (int)battle, scenario = [Saved(Story.IN_PROGRESS), Saved(Story.BEGIN)] });

        Assert.Equal(goesOn, QuestBeginSequence.CanPartGoOn());
    }

    [Fact]
    public void APartWhoseRowsNameNoStoryHasNone()
    {
        Json.Read<MasterQuest>(MasterJson)!.Cache();

        // Rows that leave out the scenario key give null and not an empty list, so callers have to
        // check for null.
        Assert.Null(MasterQuestDataManager.GetPartScenario(BattleOnly));
        Assert.True(MasterQuestDataManager.GetPartScenario(11) is [{ id: 5 }]);
    }

    // A battle begun with the recommended team is saved with team 0, or -1 by a client that had none chosen.
    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    public void AResumedBattleOnlyPartLoadsTheBattleWithTheRecommendedTeam(int teamNo)
    {
        QuestClearDataManager.Reset();
        Json.Read<MasterQuest>(MasterJson)!.Cache();
        Json.Read<MIRLAK.Network.Response.Quest>(ProgressJson)!.Cache();
        // The battle is found through a chain of ids: part 10 has score 3, and score 3 belongs to
        // music 4. A missing link would leave the battle without its song data.
        BattleStageDataManager.Set(new MasterBattleStage { list = [new() { id = BattleOnly, music_score_id = 3 }] });
        ResponseCache.MetaGetData = new();
        ResponseCache.MetaGetData.master_music_score.list = [new() { music_score_id = 3, music_id = 4 }];
        ResponseCache.MetaGetData.master_music.list = [new() { music_id = 4 }];
        ResponseCache.InfoGetHomeData = new() { battle_save = new BattleSave { team_no = teamNo } };
        // The same object is kept in a local, so that the last assertion can compare by reference
        // and not by content.
        var recommended = TeamDataManager.saveRecommendedTeam = new TeamDataManager.TeamData();
        // No stories and a running battle is the form of a battle-only part; with END_WIN the same
        // save is given up.
        PartSaveDataManager.Set(new PartSave { id = BattleOnly, battle_status = (int)Battle.IN_PROGRESS, scenario = [] });
        var answers = new List<bool>();

        AsStep(() => QuestPartSaveSystem.instance.Boot(answers.Add));

        // A refused save answers false at once, so an empty list shows that this one was taken up.
        Assert.Empty(answers);
        Assert.Equal((Quest.SceneOption.ToLoadScene.Battle, BattleOnly), (Quest.Option.toLoadScene, Quest.Option.nowPlayPartID));
        Assert.Same(recommended, RhythmGameOption.option.teamData);
    }

    private static PartSave.Scenario Saved(Story status) => new() { status = (int)status };
}
