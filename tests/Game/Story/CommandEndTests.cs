using System.Reflection;
using Hexmoor.Engine;
using MIRLAK.Adv;
using MIRLAK.Adv.Menu;
using MIRLAK.Common.Loading;

namespace Hexmoor.Game.Tests;

public sealed class CommandEndTests : EngineTest
{
    [Fact]
    public void ACommandWaitingForATapOnAMenuThatGoesEndsAndTheStoryGoesOn()
    {
        var host = new SceneObject("Story").AddComponent<AdvRoutineHost>();
        var menu = new SceneObject("Menu").AddComponent<MenuManager>();
        var main = new Main { routineHost = host };
        main.Init(new PlaySetting { menuManager = menu });

        var running = host.StartRoutine(main.ExecuteCommand(new Command { id = 1, commandName = CommandList.kCommandName_WaitTap }, false, false))!;
        FrameLoop.Step();
        Assert.Equal((false, true), (running.IsDone, IsRunningACommand(main)));

        EngineObject.Destroy(menu.SceneObject);
        FrameLoop.Step();
        FrameLoop.Step();
        Assert.Equal((true, false), (running.IsDone, IsRunningACommand(main)));
    }

    [Fact]
    public void TheLoopsCommandIsOverWhenItsRoutineIsStopped()
    {
        var host = new SceneObject("Story").AddComponent<AdvRoutineHost>();
        var main = new Main { routineHost = host };
        main.Init(new PlaySetting { menuManager = new SceneObject("Menu").AddComponent<MenuManager>() });

        var running = host.StartRoutine(main.ExecuteCommand(new Command { id = 1, commandName = CommandList.kCommandName_WaitTap }, false, false));
        FrameLoop.Step();
        host.StopRoutine(running);
        Assert.False(IsRunningACommand(main));
    }

    [Theory]
    [InlineData(MIRLAK.Network.Status.None, false, 2)]
    [InlineData(MIRLAK.Network.Status.ApiError, false, 1)]
    [InlineData(MIRLAK.Network.Status.ApiError, true, 1)]
    public void ACommandThatNeedsTheStartsAnswerWaitsNoLongerOnceItsRequestHasGoneUnanswered(
        MIRLAK.Network.Status partStart, bool droppedWhileWaiting, int progress)
    {
        // A refused part drops the requests queued behind its start, the story's own start among them, which ends unanswered while the
        // command waits for it, or has already left the queue: the loop breaks off before the command. Any other goes on without the answer.
        MIRLAK.SceneQuest.ApiManager.LastQuestStartStatus = droppedWhileWaiting ? MIRLAK.Network.Status.None : partStart;
        var start = new MIRLAK.Network.Api.ScenarioStart();
        if (droppedWhileWaiting)
        {
            start.Send(MIRLAK.Network.QueueType.AsyncQueue1);
        }

        var host = new SceneObject("Story").AddComponent<AdvRoutineHost>();
        var main = new Main { routineHost = host };
        main.Init(new PlaySetting { IsFromQuest = true });
        var script = new ScriptData { commands = [new Command(), new Command { id = 1, commandName = CommandList.kCommandName_SetParameter }] };
        script.Progress = 1;
        var step = (IEnumerator)typeof(Main).GetMethod("PlayCommand", BindingFlags.NonPublic | BindingFlags.Instance)!.Invoke(main, [script])!;

        var playing = host.StartRoutine(step)!;
        for (var frame = 0; frame < 5; frame++)
        {
            FrameLoop.Step();
            if (droppedWhileWaiting && frame == 1)
            {
                // What the refused part's callback does: the queue drops the story's start, whose callback marks it as over.
                start.OnRequestFinish = _ => typeof(Main).GetField("bStartFinished", BindingFlags.NonPublic | BindingFlags.Instance)!.SetValue(main, true);
                MIRLAK.Network.NetworkManager.ClearQueue(bAsync: true);
                MIRLAK.SceneQuest.ApiManager.LastQuestStartStatus = partStart;
            }
        }

        MIRLAK.SceneQuest.ApiManager.LastQuestStartStatus = MIRLAK.Network.Status.None;
        Assert.Equal((true, progress), (playing.IsDone, script.Progress));
    }

    [Fact]
    public void AChatsShopThatDoesNotOpenLetsTheStoryGoOn()
    {
        // As when another app is opening, which the shop's opening then gives way to.
        var main = new Main { routineHost = new SceneObject("Story").AddComponent<AdvRoutineHost>() };
        main.Init(new PlaySetting());
        var start = new MIRLAK.Adv.Commands.SnsStart();
        start.Init(main);

        typeof(MIRLAK.Adv.Commands.SnsStart).GetMethod("OnShop", BindingFlags.NonPublic | BindingFlags.Instance)!.Invoke(start, null);
        Assert.True(main.PlaySetting.IsPause);
        FrameLoop.Step();
        FrameLoop.Step();
        Assert.False(main.PlaySetting.IsPause);
    }

    [Fact]
    public void AStoryPausedBeforeItsFirstCommandLetsGoOfTheCoverOfItsStart()
    {
        // A chat's history opened while its story was still setting out paused it there: the cover that the start raised stayed over
        // the history, which could then never be closed to let the story go on.
        var host = new SceneObject("Story").AddComponent<AdvRoutineHost>();
        var main = new Main { routineHost = host, script = new ScriptData { commands = [new Command { id = 1, commandName = CommandList.kCommandName_SetParameter, args = ["$lamp", "1"] }] } };
        main.Init(new PlaySetting { IsPause = true });

        var playing = host.StartRoutine(main.PlayScript(false))!;
        for (var frame = 0; frame < 60; frame++)
        {
            FrameLoop.Step();
        }

        Assert.False(LoadingManager.IsViewSimple);
        main.PlaySetting.IsPause = false;
        for (var frame = 0; frame < 60 && !playing.IsDone; frame++)
        {
            FrameLoop.Step();
        }

        Assert.True(playing.IsDone);
    }

    private static bool IsRunningACommand(Main main) =>
        (bool)typeof(Main).GetField("bCommandExecuting", BindingFlags.NonPublic | BindingFlags.Instance)!.GetValue(main)!;
}
