using RoomDate;

namespace Hexmoor.Game.Tests.RoomDates;

/// <summary>The date's pause is held by the flow that paused it, and is given back however that flow ends.</summary>
public sealed class DatePauseTests : EngineTest
{
    public enum Ending
    {
        Lowered,
        Stopped,
        HostGone,
    }

    // A present or a change of character stopped half-way, with its scene's view, used to leave the date standing still for good.
    [Theory]
    [InlineData(Ending.Lowered)]
    [InlineData(Ending.Stopped)]
    [InlineData(Ending.HostGone)]
    public void The_date_goes_on_however_what_paused_it_ends(Ending ending)
    {
        var setting = new PlaySetting();
        var host = new SceneObject("Present").AddComponent<Host>();
        host.StartRoutine(Pause(setting));
        FrameLoop.Step();
        Assert.True(setting.IsPause);

        switch (ending)
        {
            case Ending.Lowered:
                setting.IsPause = false;
                break;
            case Ending.Stopped:
                host.StopAllRoutines();
                break;
            default:
                EngineObject.Destroy(host.SceneObject);
                break;
        }

        FrameLoop.Step();
        Assert.False(setting.IsPause);
    }

    private static IEnumerator Pause(PlaySetting setting)
    {
        setting.IsPause = true;
        while (true)
        {
            yield return null;
        }
    }

    private sealed class Host : Behaviour;
}
