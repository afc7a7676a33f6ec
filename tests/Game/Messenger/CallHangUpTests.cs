using EngineUtil.Animation;
using Hexmoor.Game.Tests.Foundation;
using MIRLAK.Phone;

namespace Hexmoor.Game.Tests.Messenger;

/// <summary>
/// A call's hang-up slides the view out and then hides it. The routine that runs it may be stopped in the slide, as a story's command is
/// when the story ends under it; the view must not stay over the screen, catching every press, while nothing thinks the call is up.
/// </summary>
public sealed class CallHangUpTests : FrameworkTest
{
    private const string Markup = """
        <Node with="PhoneCallViewController">
          <Node field="anmInOut" with="AnimationInOut">
            <Clip name="SlideIn" length="0.3" x="500 0"/><Clip name="SlideOut" length="0.3" x="0 500"/>
          </Node>
        </Node>
        """;

    public enum Cut
    {
        // The hang-up's routine is stopped during the slide, and the call flow's own hang-up follows.
        Stopped,

        // The hang-up is left waiting in the slide for good, and the call flow's own hang-up follows.
        Abandoned,
    }

    [Theory]
    [InlineData(Cut.Stopped)]
    [InlineData(Cut.Abandoned)]
    public void AHangUpCutOffInItsSlideStillHidesTheView(Cut cut)
    {
        var (view, host) = Ringing();
        var hangUp = view.Close();
        if (cut == Cut.Stopped)
        {
            var running = host.StartRoutine(hangUp);
            Step(3);
            host.StopRoutine(running);
        }
        else
        {
            Assert.True(hangUp.MoveNext(), "the hang-up should wait for its slide");
        }

        Assert.False(view.IsStarted);
        host.StartRoutine(view.Close());
        Step(2);

        Assert.False(view.SceneObject.ActiveSelf, "the view of a call that was hung up still stands over the screen");
    }

    [Fact]
    public void ACallBegunDuringTheSlideKeepsTheView()
    {
        var (view, host) = Ringing();
        var hangUp = host.StartRoutine(view.Close())!;
        Step(3);
        host.StartRoutine(view.StartCalling(PhoneType.Incoming, 0, "", bBlockIgnore: false, bAutoClose: false, null));
        Step(40);

        Assert.True(hangUp.IsDone);
        Assert.True(view.IsStarted);
        Assert.True(view.SceneObject.ActiveSelf);
    }

    private static (PhoneCallViewController View, AnimationBase Host) Ringing()
    {
        var view = Show<PhoneCallViewController>(Markup);
        var host = Show<AnimationBase>("""<Node with="AnimationBase"/>""");
        host.StartRoutine(view.StartCalling(PhoneType.Incoming, 0, "", bBlockIgnore: false, bAutoClose: false, null));
        Step(40);
        Assert.True(view.IsStarted);
        Assert.True(view.SceneObject.ActiveSelf);
        return (view, host);
    }
}
