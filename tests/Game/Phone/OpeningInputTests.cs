using System.Collections;
using EngineUtil;
using EngineUtil.Scene;
using Hexmoor.Game.Tests.Foundation;
using MIRLAK.Common.Loading;
using MIRLAK.SceneHome;
using MIRLAK.SceneHome.App;
using MIRLAK.Tutorial;

namespace Hexmoor.Game.Tests.Phone;

/// <summary>
/// An app whose preparation switches input off, for its own start to switch it on once its data has come, may be closed before that
/// start has run: asked to return during its opening, as a press on the back key or a call's end does. Input comes back with it.
/// </summary>
public sealed class OpeningInputTests : FrameworkTest
{
    public const SceneId Below = (SceneId)914;
    public const SceneId Over = (SceneId)915;

    static OpeningInputTests() => Templates.Add("""
        <Library>
          <Scene name="InputBelowApp" index="914" view="InputBelowApp"><SceneCameras/></Scene>
          <Scene name="InputOverApp" index="915" view="InputOverApp"><SceneCameras/></Scene>
        </Library>
        """);

    public OpeningInputTests()
    {
        TutorialManager.SetTutorialStep(TutorialManager.prologueType, TutorialStep.End, bRequest: false);
        EventSystemInstance.Enabled = true;
        LoadingManager.SetSimpleLoading(false);
    }

    public override void Dispose()
    {
        InputOverApp.ReturnsDuringOpening = false;
        TutorialManager.SetTutorialStep(TutorialManager.prologueType, 0, bRequest: false);
        EventSystemInstance.Enabled = true;
        base.Dispose();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnAppClosedBeforeItsStartSwitchedInputOnGivesItBack(bool returnsDuringOpening)
    {
        Open(Below);
        Assert.True(EventSystemInstance.Enabled);

        InputOverApp.ReturnsDuringOpening = returnsDuringOpening;
        AppSceneManager.LoadAppScene(Over);
        if (!returnsDuringOpening)
        {
            Settle();

            // Open, the app keeps input off until its own start switches it on.
            Assert.Equal(Over, AppSceneManager.LatestScene?.SceneID);
            Assert.False(EventSystemInstance.Enabled);
            AppSceneManager.LatestScene!.SetReturnPrevApp();
        }

        Settle();
        Assert.Equal(Below, AppSceneManager.LatestScene?.SceneID);
        Assert.False(SceneManager.IsLoaded(Over));
        Assert.True(EventSystemInstance.Enabled);
    }

    private static void Open(SceneId id)
    {
        AppSceneManager.LoadAppScene(id);
        Settle();
        Assert.Equal(id, AppSceneManager.LatestScene?.SceneID);
    }

    private static void Settle()
    {
        Step(2);
        for (var frames = 0; frames < 600 && (AppSceneManager.IsLoading || SceneManager.IsLoading); frames++)
        {
            Step();
        }

        Assert.False(AppSceneManager.IsLoading);
    }
}

public sealed class InputBelowApp : AppSceneBase
{
    public override string LocalizeLabel => "";

    public override SceneId SceneID => OpeningInputTests.Below;

    public override IEnumerator Prepare()
    {
        yield break;
    }
}

/// <summary>Switches input off as it prepares, as the shop does until its lineup has come, and never switches it on itself.</summary>
public sealed class InputOverApp : AppSceneBase
{
    public static bool ReturnsDuringOpening { get; set; }

    public override string LocalizeLabel => "";

    public override SceneId SceneID => OpeningInputTests.Over;

    public override IEnumerator Prepare()
    {
        EventSystemInstance.Enabled = false;
        yield return null;
        if (ReturnsDuringOpening)
        {
            SetReturnPrevApp();
        }
    }
}
