using Hexmoor.Game.Tests.Foundation;
using RoomDate;
using RoomDate.Commands;
using RoomDate.Direction;

namespace Hexmoor.Game.Tests.RoomDates;

/// <summary>
/// A script waits for a one-shot direction until its clip says it is over; a direction destroyed or hidden with its screen plays its
/// clip no more, so the script goes on without it. A command stopped half-way, however, runs no more: the play loop waits for it no more.
/// </summary>
public sealed class DirectionWaitTests : FrameworkTest
{
    private const DirectionId OneShot = DirectionId.FadeIn;

    private readonly Main main = new() { DirectionManager = new DirectionManager() };
    private readonly BehaviourBase host;
    private readonly RoomDateDirectionBase direction;

    public DirectionWaitTests()
    {
        host = new SceneObject("Host").AddComponent<BehaviourBase>();
        direction = new SceneObject("Direction").AddComponent<RoomDateDirectionBase>();
        direction.DirectionId = OneShot;
        direction.OnFinished = main.DirectionManager!.OnFinished;
        main.DirectionManager.objects[OneShot] = direction;
    }

    public static TheoryData<string> Ends => ["its clip's end", "its going", "its hiding"];

    [Theory]
    [MemberData(nameof(Ends))]
    public void TheWaitForADirectionEndsWithIt(string end)
    {
        var command = new WaitDirection { id = OneShot };
        command.Init(main);
        var wait = host.StartRoutine(command.Exec())!;
        Step(5);
        Assert.False(wait.IsDone, "the direction still plays");

        switch (end)
        {
            case "its clip's end":
                direction.OnFinish();
                break;
            case "its going":
                SceneObject.Destroy(direction.SceneObject);
                break;
            default:
                direction.SceneObject.SetActive(false);
                break;
        }

        Step(2);
        Assert.True(wait.IsDone, "the script goes on after " + end);
    }

    [Fact]
    public void ACommandStoppedHalfWayIsNoLongerRunning()
    {
        var line = new Command { id = 1, commandName = CommandList.kCommandName_WaitDirection, args = [((int)OneShot).ToString(System.Globalization.CultureInfo.InvariantCulture)] };
        var running = host.StartRoutine(main.ExecuteCommand(line, false, false))!;
        Step(2);
        Assert.True(main.bCommandExecuting);

        host.StopRoutine(running);
        Assert.False(main.bCommandExecuting, "the play loop would wait for a command that runs no more");
    }
}
