using Hexmoor.Game.Tests.Foundation;
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.SceneQuest;
using MIRLAK.SceneQuest.Sequence;
using Battle = MIRLAK.Network.Response.PartSave.BattleStatus;
using Quest = MIRLAK.SceneQuest.SceneQuest;
using Story = MIRLAK.Network.Response.PartSave.ScenarioAndTouchStatus;

namespace Hexmoor.Game.Tests.QuestMap;

public sealed class PartResumeTests : FrameworkTest
{
    public override void Dispose()
    {
        Quest.Option.Init();
        Quest.Option.InitInfo();
        PartSaveDataManager.Set(new PartSave());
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

    [Theory]
    [MemberData(nameof(Undecided))]
    public void APartSaveWithNoStepToTakeUpHandsTheHomeAFailedStart(Story[] stories, Battle battle)
    {
        (Quest.Option.partBootStatus, Quest.Option.toLoadScene, Quest.Option.nowPlayPartID) =
            (PartSave.PartBootStatus.NONE, Quest.SceneOption.ToLoadScene.Battle, 1001001008);
        PartSaveDataManager.Set(new PartSave { id = 1001001010, battle_status = (int)battle, scenario = [.. stories.Select(Saved)] });
        var answers = new List<bool>();

        QuestPartSaveSystem.instance.Boot(answers.Add);
        QuestPartSaveSystem.instance.Boot(answers.Add);

        Assert.Equal([false, false], answers);
        Assert.Equal(
            (PartSave.PartBootStatus.NONE, Quest.SceneOption.ToLoadScene.NONE, -1, false),
            (Quest.Option.partBootStatus, Quest.Option.toLoadScene, Quest.Option.nowPlayPartID, Quest.Option.isNowAdvBattle));
    }

    [Theory]
    // the start of the part as the quest scene knows it, the battle's record -> the story-and-battle part goes on
    [InlineData(Status.None, Battle.BEGIN, true)]
    [InlineData(Status.Success, Battle.BEGIN, true)]
    [InlineData(Status.None, Battle.END_LOSE, false)]
    [InlineData(Status.ApiError, Battle.BEGIN, false)]
    public void AResumedStoryAndBattlePartIsGivenUpOnlyOnAFailedStartOrALostBattle(Status start, Battle battle, bool goesOn)
    {
        ApiManager.LastQuestStartStatus = start;
        PartSaveDataManager.Set(new PartSave { id = 1001001010, battle_status = (int)battle, scenario = [Saved(Story.IN_PROGRESS), Saved(Story.BEGIN)] });

        Assert.Equal(goesOn, QuestBeginSequence.CanPartGoOn());
    }

    private static PartSave.Scenario Saved(Story status) => new() { status = (int)status };
}
