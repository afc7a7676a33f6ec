using Hexmoor.Game.Tests.Foundation;
using MIRLAK.LoginBonus.Animation;

namespace Hexmoor.Game.Tests.LoginBonus;

/// <summary>
/// The presentation waits for the line that covers the screen before it goes on, with input off. The line's clip plays on the bonus's
/// own host, and used to answer only when that clip ran to its end: a later sweep that took its place left the presentation waiting
/// for ever.
/// </summary>
public sealed class LineSweepTests : FrameworkTest
{
    [Fact]
    public void ASweepAnswersWhenALaterOneTakesItsPlace()
    {
        var sweep = Show<LineRootAnimation>("""
            <Node view="LoginBonus.Animation.LineRootAnimation">
              <Clip name="Login_Window_Line_In" length="0.35" x="-1500 0"/>
              <Clip name="Login_Window_Line_Out" length="0.35" x="0 1500"/>
            </Node>
            """);
        var host = new SceneObject("Host").AddComponent<Host>();
        var answered = new List<string>();
        var covering = host.StartRoutine(sweep.PlayLoginWindowLineIn(() => answered.Add("in"), isImmediate: false));
        Step();
        host.StartRoutine(sweep.PlayLoginWindowLineOut(() => answered.Add("out"), isImmediate: false));

        for (var frame = 0; frame < 30; frame++)
        {
            FrameLoop.Step(0.05f);
        }

        Assert.True(covering!.IsDone);
        Assert.Equal(["in", "out"], answered);
    }

    private sealed class Host : Behaviour;
}
