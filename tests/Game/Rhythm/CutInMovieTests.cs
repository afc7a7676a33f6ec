/*
 * Drives BattleCutinMoviePlayer and MovieSystem through failures and checks what they report. The
 * static constructor registers a template that binds a VideoPlayer to the view; the first test
 * uses it, while the second adds the bare component and so has no player. Both collect the
 * callback's statuses in a list and compare them with the state the view keeps.
 */
using MIRLAK.SceneBattle;
using MovieStatus = EngineUtil.MoviePlayer.MovieStatus;

namespace Hexmoor.Game.Tests.Rhythm;

public sealed class CutInMovieTests : EngineTest
{
    static CutInMovieTests() => Templates.Add("""
        <Template path="Test/CutInMovie" view="MIRLAK.SceneBattle.BattleCutinMoviePlayer" with="VideoPlayer" own="videoPlayer"/>
        """);

    [Fact]
    public void AMovieThatCannotBeOpenedEndsItsPreparationWithAnErrorAndCountsAsFailed()
    {
        var view = Templates.Instantiate<BattleCutinMoviePlayer>("Test/CutInMovie");
        var told = new List<MovieStatus>();

        var preparing = view.StartRoutine(view.Prepare(Path.Combine(Path.GetTempPath(), "no-such-movie.mp4"), told.Add));
        // Stops at the first status; the cap of 30 frames turns a callback that never comes into a
        // failed assertion instead of a hang.
        for (var frame = 0; frame < 30 && told.Count == 0; frame++)
        {
            Clock.WaitUntilFree(TimeSpan.FromSeconds(5));
            FrameLoop.Step();
        }

        Assert.Equal([MovieStatus.ErrorVideo], told);
        Assert.Equal((MovieStatus.ErrorVideo, true), (view.Status, view.IsError));
        Assert.Equal(VideoPlayer.MessageOf(VideoError.LoadFailed), view.ErrorString);
        Assert.True(view.IsFinished);
        Assert.True(preparing?.IsDone ?? true);
    }

    [Fact]
    public void AViewWithoutAPlayerFailsAtOnceAndCountsAsFinished()
    {
        var view = new SceneObject("Movie").AddComponent<BattleCutinMoviePlayer>();
        var told = new List<MovieStatus>();

        Assert.Null(view.StartRoutine(view.Prepare("/nowhere.mp4", told.Add)));
        view.StartRoutine(view.Play(null));

        Assert.Equal([MovieStatus.ErrorVideo], told);
        Assert.Equal(MovieStatus.ErrorVideo, view.Status);
        // Status is ErrorVideo as with the missing file, yet IsError stays false here; IsFinished
        // is true in both cases.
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
