using MIRLAK.SceneBattle;
using MovieStatus = EngineUtil.MoviePlayer.MovieStatus;

namespace Hexmoor.Game.Tests.Rhythm;

public sealed class CutInMovieTests : EngineTest
{
    [Fact]
    public void AViewWithoutAPlayerFailsAtOnceAndCountsAsFinished()
    {
        var view = new SceneObject("Movie").AddComponent<BattleCutinMoviePlayer>();
        var told = new List<MovieStatus>();

        Assert.Null(view.StartRoutine(view.Prepare("/nowhere.mp4", told.Add)));
        view.StartRoutine(view.Play(null));

        Assert.Equal([MovieStatus.ErrorVideo], told);
        Assert.Equal(MovieStatus.ErrorVideo, view.Status);
        Assert.False(view.IsError);
        Assert.True(view.IsFinished);
        view.Dispose();
        Assert.Equal(MovieStatus.None, view.Status);
    }

    [Fact]
    public void WithoutATemplateNoPlayerIsMadeAndAMissingOneCountsAsFailed()
    {
        MovieSystem.Dispose();

        Assert.False(MovieSystem.TryCreateMoviePlayer(true, 1));
        Assert.False(MovieSystem.Exist(true, 1));
        Assert.Null(MovieSystem.Find(true, 1));
        Assert.True(MovieSystem.IsError(true, 1));
        MovieSystem.DestroySingleton();
    }
}
