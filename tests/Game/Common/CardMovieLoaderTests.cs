/*
 * Runs CardMovieLoader._Load against a scripted player that reports one chosen MovieStatus, and
 * checks how often the movie is prepared, whether a dialog comes up and when the routine ends.
 * Start wraps the status in a local Prepare, runs the loader on the Host behaviour and steps the
 * frames. Press then answers the dialog through pointer events. The prepared list ties the two
 * sides together, as each request for a movie leaves its path there.
 */
using System.Collections;
using Hexmoor.Game.Tests.Foundation;
using MIRLAK.Common;
using MIRLAK.Common.Loading;
using MIRLAK.Modal;
using MovieStatus = EngineUtil.MoviePlayer.MovieStatus;

namespace Hexmoor.Game.Tests.Common;

/// <summary>What the card movie loader does when the caller's player cannot get a movie ready: ask again, skip, or keep quiet.</summary>
public sealed class CardMovieLoaderTests : FrameworkTest
{
    // Not an address, so that the player reads it as it stands and nothing is downloaded.
    private const string Movie = "movie/CardMovie_ch001_01.mp4";

    private readonly List<string> prepared = [];
    private readonly Host host;

    public CardMovieLoaderTests() => host = new SceneObject("Host").AddComponent<Host>();

    [Theory]
    [InlineData(MovieStatus.TimeOut)]
    [InlineData(MovieStatus.ErrorVideo)]
    public void RetryPreparesTheSameMovieAgainAndSkipEndsTheLoader(MovieStatus failure)
    {
        // The fake reports the same failure each time, so the retry fails as well and the dialog
        // is there again for the skip.
        var load = Start(failure, bNoError: false);
        Press("buttonPositive");
        Assert.Equal([Movie, Movie], prepared);
        Assert.False(load.IsDone);

        Press("buttonNegative");
        Assert.True(load.IsDone);
        Assert.Equal(2, prepared.Count);
    }

    [Fact]
    public void WithoutErrorsAFailedPreparationEndsAtOnceAndAsksNothing()
    {
        var load = Start(MovieStatus.TimeOut, bNoError: true);
        Assert.True(load.IsDone);
        Assert.Null(EngineObject.FindObjectOfType<ModalCommon>());
        Assert.Equal([Movie], prepared);
    }

    [Fact]
    public void AReadyMovieIsPreparedOnceWithoutADialog()
    {
        var load = Start(MovieStatus.FinishPrepare, bNoError: false);
        Assert.True(load.IsDone);
        Assert.Null(EngineObject.FindObjectOfType<ModalCommon>());
    }

    [Fact]
    public void TheDialogStandsClearOfTheOverlayAndGivesItBackWhenAnswered()
    {
        // The overlay has to be up before the loader starts, or there would be nothing to hide and
        // give back.
        AsStep(() => LoadingManager.SetSimpleLoading(true));
        var load = Start(MovieStatus.ErrorVideo, bNoError: false);
        Assert.False(LoadingManager.IsViewSimpleLoading);

        Press("buttonNegative");
        Assert.True(load.IsDone);
        Assert.True(LoadingManager.IsViewSimpleLoading);
        LoadingManager.SetSimpleLoading(false);
    }

    private Routine Start(MovieStatus outcome, bool bNoError)
    {
        IEnumerator Prepare(string path, Action<MovieStatus> onStatus)
        {
            // The path is noted before the yield, so a request counts even while its status is
            // still a frame away.
            prepared.Add(path);
            yield return null;
            onStatus(outcome);
        }

        var load = host.StartRoutine(CardMovieLoader._Load(Prepare, Movie, bStreaming: false, bNoError, bUseLocalWWW: false))!;
        Step(30);
        return load;
    }

    private static void Press(string buttonName)
    {
        var dialog = EngineObject.FindObjectOfType<ModalCommon>();
        Assert.NotNull(dialog);
        var button = dialog.GetComponentsInChildren<Button>().Single(button => button.SceneObject.Name == buttonName);
        // The press goes in at the button's centre on the screen rather than through its listener,
        // so the button must really be reachable.
        var press = ((RectTransform)button.Transform).ScreenRect().Center;
        Mouse(InputEventKind.PointerDown, press);
        Mouse(InputEventKind.PointerUp, press);
        Step(60);
    }

    private sealed class Host : Behaviour;
}
