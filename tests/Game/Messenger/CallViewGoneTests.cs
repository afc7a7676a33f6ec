using EngineUtil.Animation;
using Hexmoor.Game.Tests.Foundation;
using MIRLAK.Phone;
using MIRLAK.Util.Sound;

namespace Hexmoor.Game.Tests.Messenger;

/// <summary>
/// A call runs on a host that outlives the screen whose view it rings on, as a call placed from a chat does. When the player leaves that
/// screen while it rings, the view goes with it: the call must end unanswered and stop its ring, rather than wait for an answer that
/// the gone view can no longer give, ringing on over the next screen.
/// </summary>
public sealed class CallViewGoneTests : FrameworkTest
{
    private const string Markup = """
        <Node with="PhoneCallViewController">
          <Node field="anmInOut" with="AnimationInOut">
            <Clip name="SlideIn" length="0.3" x="500 0"/><Clip name="SlideOut" length="0.3" x="0 500"/>
          </Node>
        </Node>
        """;

    [Theory]
    [InlineData(PhoneType.Call, 1)]
    [InlineData(PhoneType.Call, 6)]
    [InlineData(PhoneType.Call, 40)]
    [InlineData(PhoneType.Incoming, 6)]
    [InlineData(PhoneType.Incoming, 40)]
    public void AViewThatGoesWhileItRingsEndsTheCall(PhoneType type, int framesBeforeItGoes)
    {
        var view = Show<PhoneCallViewController>(Markup);
        var host = Show<AnimationBase>("""<Node with="AnimationBase"/>""");
        var call = host.StartRoutine(view.StartCalling(type, 0, "", bBlockIgnore: false, bAutoClose: false, null));
        Assert.NotNull(call);
        Step(framesBeforeItGoes);
        Assert.False(call.IsDone, "the call should still ring");

        EngineObject.Destroy(view.SceneObject);
        Step(3);

        Assert.True(view == null, "the view should have gone");
        Assert.True(call.IsDone, "the call waits for good on a view that has gone");
        Assert.False(SePlayer.IsPlaying(SeId.PhoneCall), "the phone rings on after its view has gone");
    }
}
