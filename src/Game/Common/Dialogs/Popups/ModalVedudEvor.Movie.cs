/*
 * Prepares the movie over the network and drives its playback inside the popup. Run starts
 * LoadMovie, which has Prepare ask for the movie's address, hooks up the player's events and
 * starts Loop beside it. Loop watches the position, pauses at the end through the play toggle and
 * seeks back once playback resumes. Both share bFinishedSeek, which the event listener raises, and
 * a seek that stays unanswered leads back to LoadMovie.
 */
using EngineUtil;
using MIRLAK.Data;
using MIRLAK.Network.Api;

namespace MIRLAK.Modal;

// Fetching the movie, and playing its section again and again. Whatever goes wrong, the load starts over.
public sealed partial class ModalVedudEvor
{
    private const float SeekPatience = 1;
    private const float RetryPause = 1;

    [Bound] private VideoView display = null!;
    [Bound] private SceneObject runningUiPrefab = null!;

    private readonly MoviePlayer moviePlayer = new();
    private bool bFinishedSeek;
    private SceneObject? goRunningUI;
    private Routine? coLoop;

    // One attempt at the movie. One that fails is tried again after a pause, for as long as the popup stands.
    private IEnumerator LoadMovie()
    {
        ShowRunning();
        // Cleared so that an error during Prepare does not start a second load beside the retry
        // below.
        moviePlayer.OnError = null;
        yield return Prepare();
        if (moviePlayer.Status != MoviePlayer.MovieStatus.FinishPrepare)
        {
            var again = Time.UnscaledPrecise + RetryPause;
            WhileShown(() =>
            {
                if (Time.UnscaledPrecise < again)
                {
                    return true;
                }

                StartRoutine(LoadMovie());
                return false;
            });
            yield break;
        }

        var player = moviePlayer.MediaPlayer!;
        player.Loop = false;
        // Removed before it is added, because a reload may meet the same player and would
        // otherwise subscribe twice.
        player.Reported -= MediaPlayerEventListener;
        player.Reported += MediaPlayerEventListener;
        if (popupData.MovieStartSec > 0)
        {
            player.Seek(popupData.MovieStartSec);
        }

        yield return moviePlayer.Play(null, display);
        if (moviePlayer.Status == MoviePlayer.MovieStatus.Playing)
        {
            SetActive(goRunningUI, false);
            // Ends the loop of an earlier load, so that two loops never steer one player.
            StopRoutine(coLoop);
            coLoop = StartRoutine(Loop());
        }

        moviePlayer.OnStalled = () => SetActive(goRunningUI, true);
        moviePlayer.OnUnstalled = () => SetActive(goRunningUI, false);
        moviePlayer.OnFinished = moviePlayer.Stop;
        moviePlayer.OnError = () => StartRoutine(LoadMovie());
        yield return moviePlayer.Play(null, display, bSetSize: true);
        buttonBg?.SetButtonListener(ToggleUI);
    }

    private IEnumerator Prepare()
    {
        var api = new InfoGetMovieInfo { post_data = { movie_id = popupData.MovieId } };
        // Raised only around the request. OnDestroy lowers it as well, which covers a popup
        // destroyed before the answer comes.
        MovieDataManager.IsIgnoreSet = true;
        yield return api.Send(false);
        MovieDataManager.IsIgnoreSet = false;
        if (api.response_data.movie.list is [var movie, ..])
        {
            yield return moviePlayer.Prepare(movie.url, movie.cookie);
        }
    }

    private IEnumerator Loop()
    {
        var isSection = popupData.MovieEndSec > 0;
        var end = isSection ? popupData.MovieEndSec : moviePlayer.MovieTime;
        while (moviePlayer.MediaPlayer is { } player)
        {
            yield return null;
            // A section ends by position alone, a whole movie only once it has also stopped
            // playing. With a section from 30 to 45, reaching 45 turns the toggle off, and the
            // next press on play seeks to 30.
            if (!(isSection || !moviePlayer.IsPlaying) || moviePlayer.CurrentTime < end)
            {
                continue;
            }

            togglePlayPause.IsOn = false;
            // Cleared before the seek, since the listener only ever sets it and LoadMovie's own
            // seek may have done so already.
            bFinishedSeek = false;
            yield return new WaitWhile(() => moviePlayer.IsPlaying);
            yield return new WaitUntil(() => moviePlayer.IsPlaying);
            player.Seek(popupData.MovieStartSec);
            // Counts unscaled time, so a changed time scale does not stretch the one second of
            // patience.
            for (var waited = 0f; waited < SeekPatience && !bFinishedSeek; waited += Time.UnscaledDelta)
            {
                yield return null;
            }

            if (!bFinishedSeek)
            {
                yield return new WaitUntil(() => moviePlayer.IsPlaying);
                StartRoutine(LoadMovie());
                yield break;
            }
        }
    }

    private void MediaPlayerEventListener(VideoEvent eventType, VideoError errorCode) => bFinishedSeek |= eventType == VideoEvent.FinishedSeeking;

    /// <summary>
    /// Answers the play toggle. Loop relies on this pause when it turns the toggle off and waits
    /// for playback to stop.
    /// </summary>
    private void SetPlaying(bool isOn)
    {
        if (isOn)
        {
            StartRoutine(moviePlayer.Play(null, display, bSetSize: true));
        }
        else
        {
            moviePlayer.Pause();
        }
    }

    private void ShowRunning()
    {
        // Kept and reused by later attempts, until OnDestroy destroys it.
        goRunningUI ??= Instantiate(runningUiPrefab);
        goRunningUI.SetActive(true);
    }
}
