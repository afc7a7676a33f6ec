/*
 * Runs the Enter routine of two start-up steps in situations where they have nothing to hand over
 * or open. In each case the routine must finish, leave no loading cover or half-set option behind,
 * and name a state to go to next. Run plays a routine to its end frame by frame, and NextOf then
 * asks the step for its next state.
 */
using System.Reflection;
using Hexmoor.Game.Tests.Foundation;
using MIRLAK.Common.Loading;
using MIRLAK.Data;
using MIRLAK.Network.Response;
using MIRLAK.SceneQuest.Sequence;
using Quest = MIRLAK.SceneQuest.SceneQuest;

namespace Hexmoor.Game.Tests.QuestMap;

/// <summary>Steps of the map's start that have nothing to open must still let the scene go on.</summary>
public sealed class QuestEntryTests : FrameworkTest
{
    /// <summary>
    /// The options and the save are static, so both the constructor and Dispose reset them.
    /// </summary>
    public QuestEntryTests()
    {
        Quest.Option.Init();
        Quest.Option.InitInfo();
        PartSaveDataManager.Set(new PartSave());
    }

    public override void Dispose()
    {
        Quest.Option.Init();
        Quest.Option.InitInfo();
        PartSaveDataManager.Set(new PartSave());
        LoadingManager.SetSimpleLoading(false);
        base.Dispose();
    }

    [Theory]
    [InlineData(PartSave.PartBootStatus.NONE)]
    [InlineData(PartSave.PartBootStatus.BATTLE_PREPARE)]
    [InlineData(PartSave.PartBootStatus.TOUCH)]
    public void AStoryAndBattlePartAtNoStepToHandOnGivesUpAndLetsTouchesThrough(PartSave.PartBootStatus status)
    {
        PartSaveDataManager.Set(new PartSave { id = 1001001010, battle_status = (int)PartSave.BattleStatus.BEGIN });
        (Quest.Option.isNowAdvBattle, Quest.Option.partBootStatus) = (true, status);
        // The loading cover is raised first, because a step that gives up must lower it again;
        // while it is shown, touches do not get through.
        AsStep(() => LoadingManager.SetSimpleLoading(true));
        var step = new QuestToAdvBattleSecuence(null!);

        Run(step.Enter());

        Assert.False(LoadingManager.IsViewSimple);
        Assert.False(Quest.Option.isNowAdvBattle);
        Assert.Equal(Quest.QuestState.BEGIN, NextOf(step));
    }

    [Fact]
    public void ABattleHandOverWithoutTheServersRecordOfTheBattleGivesThePartUp()
    {
        // The status asks for the battle, but the test supplies no battle record to build it from.
        PartSaveDataManager.Set(new PartSave { id = 1001001010, battle_status = (int)PartSave.BattleStatus.BEGIN });
        (Quest.Option.isNowAdvBattle, Quest.Option.partBootStatus) = (true, PartSave.PartBootStatus.BATTLE);
        var step = new QuestToAdvBattleSecuence(null!);

        Run(step.Enter());

        Assert.False(LoadingManager.IsViewSimple);
        Assert.False(Quest.Option.isNowAdvBattle);
        // If BATTLE stayed set, the way back through BEGIN could try the same hand-over again.
        Assert.Equal(PartSave.PartBootStatus.NONE, Quest.Option.partBootStatus);
        Assert.Equal(Quest.QuestState.BEGIN, NextOf(step));
    }

    [Fact]
    public void ABattlePreparationAskedForAPartWithoutProgressOpensNothingAndTheStartGoesOn()
    {
        // An id for which the player has no progress, so there is no part to prepare.
        Quest.Option.nowPlayPartID = 999999999;
        // Both are set beforehand so that Enter does not wait for them.
        Quest.Option.isAfterPrepare_Start = Quest.Option.isCloseSplashScreen = true;
        var step = new QuestOpenBattlePrepareSequence(null!);

        Run(step.Enter());

        Assert.True(Quest.Option.isPrepare);
        Assert.True(Quest.Option.isAfterPrepare);
        // Inactive objects are searched too, so a modal that was created but kept hidden would
        // also fail the test.
        Assert.Empty(EngineObject.FindObjectsOfType<MIRLAK.SceneQuest.UI.BattlePrepareModalUI>(includeInactive: true));
        Assert.Equal(Quest.QuestState.MAIN, NextOf(step));
    }

    private static void Run(IEnumerator routine)
    {
        var host = new SceneObject("Host").AddComponent<BehaviourBase>();
        var done = false;
        host.StartRoutine(Until(routine, () => done = true));
        for (var frame = 0; frame < 600 && !done; frame++)
        {
            Step();
        }

        // Without this check a routine stuck for 600 frames would go on to the assertions and fail
        // there with a misleading message.
        Assert.True(done, "the step never finished entering");
    }

    /// <summary>
    /// Waits for the wrapped routine to end and then reports it, since the host gives no such
    /// signal to the loop in Run.
    /// </summary>
    private static IEnumerator Until(IEnumerator routine, Action finished)
    {
        yield return routine;
        finished();
    }

    private static Quest.QuestState? NextOf(QuestSequence step) =>
        (Quest.QuestState?)typeof(QuestSequence).GetMethod("NextState", BindingFlags.Instance | BindingFlags.NonPublic)!.Invoke(step, null);
}
