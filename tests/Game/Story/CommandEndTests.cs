using System.Reflection;
using Hexmoor.Engine;
using MIRLAK.Adv;
using MIRLAK.Adv.Menu;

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

    private static bool IsRunningACommand(Main main) =>
        (bool)typeof(Main).GetField("bCommandExecuting", BindingFlags.NonPublic | BindingFlags.Instance)!.GetValue(main)!;
}
