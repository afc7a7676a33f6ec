/*
 * Drives the chapter list's state without its scene: requests are raised as static flags on
 * QuestSystem, and NextOf asks the state which state should follow, null meaning that it stays.
 * The closing routine is run frame by frame through RunToEnd, which also records whether input was
 * on when it ended.
 */
using System.Reflection;
using EngineUtil;
using Hexmoor.Game.Tests.Foundation;
using MIRLAK.Network.Response;
using MIRLAK.SceneQuest;
using MIRLAK.SceneQuest.Sequence;
using Quest = MIRLAK.SceneQuest.SceneQuest;

namespace Hexmoor.Game.Tests.QuestMap;

/// <summary>What the chapter list's state does with the requests that reach it while it is open and while it goes.</summary>
public sealed class ListStateTests : FrameworkTest
{
    [Fact]
    public void AClosingIsTakenOnce_AndOneAskedForWhileTheListGoesIsForgotten()
    {
        var state = new QuestChapterSelectSequence(null!);
        QuestSystem.IsPermitLoadMainSequence = true;

        // Asking for the next state also consumes the request, so the flag is down straight
        // afterwards.
        Assert.Equal(Quest.QuestState.MAIN, NextOf(state));
        Assert.False(QuestSystem.IsPermitLoadMainSequence);

        // The step leaves input off for the next step of the same flow.
        Assert.Equal((true, false), RunToEnd(state.Exit(), onFirstStep: () => QuestSystem.IsPermitLoadMainSequence = true));
        // The flag was raised again while Exit was running; left up, it would close the list at
        // once when it is next opened.
        Assert.False(QuestSystem.IsPermitLoadMainSequence);
        Assert.Null(NextOf(state));
    }

    [Fact]
    public void AChapterThatThePlayerDoesNotHaveIsDroppedAndTouchesComeBack()
    {
        // With an empty clear list the player has no chapter 9, so the request below cannot be
        // met.
        MIRLAK.Data.QuestClearDataManager.Set(new MIRLAK.Network.Response.Quest { list = [] });
        var state = new QuestChapterSelectSequence(null!);
        (QuestSystem.ChangeQuestCode, QuestSystem.ChangeChapterNum, QuestSystem.ChangeChapterMapType) = ("001", 9, MasterQuest.MapType.NORMAL);
        QuestSystem.IsPushChapterChangeButton = true;
        // Input goes off first, so that finding it on later proves that dropping the request gave
        // it back.
        AsStep(() => EventSystemInstance.Enabled = false);

        Assert.Null(NextOf(state));
        Assert.False(QuestSystem.IsPushChapterChangeButton);
        Assert.True(EventSystemInstance.Enabled);

        // A dropped request must not block the next one.
        QuestSystem.IsPushDropCardButton = true;
        Assert.Equal(Quest.QuestState.DROPCARD, NextOf(state));
        QuestSystem.IsPushDropCardButton = false;
    }

    /// <summary>Whether the step ended, and whether input was on as it did.</summary>
    private static (bool Done, bool InputOn) RunToEnd(IEnumerator routine, Action onFirstStep)
    {
        var host = new SceneObject("Host").AddComponent<BehaviourBase>();
        var (done, inputOn) = (false, false);
        host.StartRoutine(Until(routine, () =>
        {
            (done, inputOn) = (true, EventSystemInstance.Enabled);

            // As the flow's next step gives it back.
            EventSystemInstance.Enabled = true;
        }));
        onFirstStep();
        // The frame limit turns a routine that never ends into a false result instead of a hanging
        // test.
        for (var frame = 0; frame < 120 && !done; frame++)
        {
            Step();
        }

        return (done, inputOn);
    }

    private static IEnumerator Until(IEnumerator routine, Action finished)
    {
        yield return routine;
        finished();
    }

    /// <summary>
    /// NextState is not public, hence the reflection; a null result passes through the cast as
    /// null.
    /// </summary>
    private static Quest.QuestState? NextOf(QuestSequence step) =>
        (Quest.QuestState?)typeof(QuestSequence).GetMethod("NextState", BindingFlags.Instance | BindingFlags.NonPublic)!.Invoke(step, null);
}
