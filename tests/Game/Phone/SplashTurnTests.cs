using EngineUtil;
using Hexmoor.Game.Tests.Foundation;
using MIRLAK.Common.Loading;
using MIRLAK.SplashScreen;

namespace Hexmoor.Game.Tests.Phone;

/// <summary>
/// An app's opening waits for the splash's fade-in, and the app's start for its fade-out, with input off. A fade asked for while another
/// played used to be dropped without its answer, which left its caller waiting with input off for good.
/// </summary>
public sealed class SplashTurnTests : FrameworkTest
{
    public SplashTurnTests()
    {
        EventSystemInstance.Enabled = true;
        LoadingManager.IsSplash = false;
        LoadingManager.SetSimpleLoading(false);
    }

    public override void Dispose()
    {
        SplashScreenManager.Dismiss();
        LoadingManager.IsSplash = false;
        LoadingManager.SetSimpleLoading(false);
        base.Dispose();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFadeAskedForWhileAnotherPlaysIsAnsweredInItsTurn(bool dismissed)
    {
        var answers = new List<string>();
        SplashScreenManager.FadeInScreen(SplashScreenManager.TextureType.NONE, () => answers.Add("in"));
        SplashScreenManager.FadeOutScreen(() => answers.Add("out"));
        Assert.Empty(answers);

        if (dismissed)
        {
            SplashScreenManager.Dismiss();
        }

        for (var frame = 0; frame < 40; frame++)
        {
            FrameLoop.Step(0.05f);
        }

        Assert.Equal(["in", "out"], answers);
        Assert.False(LoadingManager.IsSplash);
        Assert.False(LoadingManager.IsScreenCapVisible);
    }
}
