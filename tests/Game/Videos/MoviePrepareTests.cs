using EngineUtil;
using EngineUtil.Scene;
using Hexmoor.Game.Tests.Foundation;
using MIRLAK.Common;

namespace Hexmoor.Game.Tests.Videos;

public sealed class MoviePrepareTests : FrameworkTest
{
    private const SceneId First = (SceneId)910;
    private const SceneId Second = (SceneId)911;

    static MoviePrepareTests() => Templates.Add("""
        <Library>
          <Scene name="FirstMovieScene" index="910"><SceneCameras/></Scene>
          <Scene name="SecondMovieScene" index="911"><SceneCameras/></Scene>
        </Library>
        """);

    // A player that never answers times out by its own clock, though the scene that was in front when it began is left meanwhile.
    [Fact]
    public void APreparationThatNobodyAnswersTimesOut_ThoughItsSceneIsLeft()
    {
        SceneManager.Load(First);
        Step(4);
        using var player = new MoviePlayer();
        player.Init();
        player.MediaPlayer!.Enabled = false;
        var preparing = SceneManager.StartRoutineAcrossScenes(player.Prepare("none.mp4"))!;
        SceneManager.Load(Second);
        Step(4);

        for (var frame = 0; frame < 10_000 && !preparing.IsDone; frame++)
        {
            Step();
        }

        Assert.Equal(MoviePlayer.MovieStatus.TimeOut, player.Status);
    }
}
