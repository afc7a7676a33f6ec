/*
 * Plays one card's movie in a video view and starts it over whenever it ends. LoadAndPlay stops
 * earlier work and gives Prepare to the movie loader as a callback; Prepare opens the path, waits
 * for the player's events and reveals the view only after playback has started. The event handler
 * and the waiting routine meet in isReady and errorText, which Prepare resets before it opens a
 * path.
 */
using EngineUtil.Scene;
using MIRLAK.Common;
using MovieStatus = EngineUtil.MoviePlayer.MovieStatus;

namespace MIRLAK.Modal.Pickup;

/// <summary>The movie of an animated card, looping in the showcase.</summary>
public sealed class MoviePlayer : UIBase
{
    [Bound] private VideoPlayer? videoPlayer;
    [Bound] private VideoView? display;

    private string errorText = "";
    private bool isReady;

    /// <summary>Readies and plays the card's movie. A second call keeps only its own preparation.</summary>
    public void LoadAndPlay(int cardId)
    {
        Cancel();
        StartRoutine(CardMovieLoader.Load(Prepare, cardId, bStreaming: false, this, bNoError: true, bUseLocalWWW: false));
    }

    public void Cancel()
    {
        StopAllRoutines();
        SetEnable(display, false);
    }

    /// <summary>Reports a finished preparation whatever came of it, so that the loader never asks the player.</summary>
    public IEnumerator Prepare(string path, Action<MovieStatus> onPrepared)
    {
        if (videoPlayer != null && display != null)
        {
            (errorText, isReady) = ("", false);
            var player = videoPlayer;
            // Handlers of an earlier Prepare go first; otherwise each further card would add one
            // more, and a single end of the movie would seek and play several times.
            player.RemoveAllListeners();
            player.Reported += (what, error) =>
            {
                switch (what)
                {
                    case VideoEvent.ReadyToPlay:
                        isReady = true;
                        break;
                    case VideoEvent.FinishedPlaying:
                        player.Seek(0);
                        player.Play();
                        break;
                    case VideoEvent.Error:
                        errorText = VideoPlayer.MessageOf(error);
                        Util.Ad.Event.Manager.CrashlyticsLogException(
                            new Exception("[Pickup.MoviePlayer.Prepare] videoPlayer.errorReceived. error=" + errorText));
                        break;
                }
            };
            player.Open(path);
            // An error message ends the wait as readiness does, so a failed movie skips the
            // display step and still reaches the callback below.
            yield return new WaitUntil(() => isReady || errorText.Length > 0, about: player);

            if (isReady)
            {
                display.Player = player;
                player.Play();
                yield return null;
                SetEnable(display, true);
            }
        }

        onPrepared?.Invoke(MovieStatus.FinishPrepare);
    }
}
