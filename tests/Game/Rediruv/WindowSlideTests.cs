using Rediruv;

namespace Hexmoor.Game.Tests.Rediruv;

public sealed class WindowSlideTests : EngineTest
{
    [Fact]
    public void AWindowThatSteppedAsideComesBackWholeWhenOpenedAgainInFront()
    {
        var window = Templates.Instantiate<ProfileWindow>("Rediruv/ProfileWindow");
        window.Enable();
        var ground = window.GetComponent<CanvasGroup>()!;

        window.Out(false);
        Settle(window);
        Assert.True(ground.Alpha < 1);

        // A hashtag's videos opened from a video of another hashtag: the window under the video is the one that comes in front.
        window.In(true);
        Settle(window);
        Assert.Equal(1, ground.Alpha);
    }

    private static void Settle(WindowBase window)
    {
        for (var frame = 0; frame < 120 && window.IsPlayingInOut; frame++)
        {
            FrameLoop.Step(1 / 60f);
        }
    }
}
