/*
 * Brings a movie to the point where it can play. PrepareMovie clears the stage, pauses the music,
 * raises the progress overlay, shows a thumbnail if there is one, and then fetches and prepares
 * the movie, asking after a failure whether to try again. The outcome goes to Open through fields:
 * bFinished keeps it from starting playback, endsAtOnce drops the closing clip, and opening holds
 * the clip that it waits for.
 */
using AssetBundles;
using EngineUtil;
using MIRLAK.Common.Loading;
using MIRLAK.Localize;

namespace MIRLAK.Common;

public partial class FullScreenViewMediaController
{
    private IEnumerator PrepareMovie(string? path, string? thumbnail, bool bStreaming, string? cookie, string? subtitlePath)
    {
        ClearStage();
        yield return Sound.Manager.PauseBGM(MusicFadeSeconds);
        // Tells Leave that there is music to resume.
        bBgmPause = true;
        ShowOverlay();
        if (!string.IsNullOrEmpty(thumbnail))
        {
            yield return ShowThumbnail(thumbnail);
        }

        if (string.IsNullOrEmpty(path))
        {
            BackButtonManager.LoadIgnore = true;
            bFinished = IsPlayFailed = true;
            yield return MovieTrouble.TellFailed();
            HideOverlay();
            yield break;
        }

        SetUpPlayer(subtitlePath);
        yield return PrepareUntilSettled(path, bStreaming, cookie);
        HideOverlay();
        if (endsAtOnce)
        {
            // Open would otherwise still wait for the clip that the thumbnail started.
            opening = null;
            GiveUp();
            yield break;
        }

        // With a thumbnail the opening clip is already under way; without one it starts only now,
        // when there is a movie to show.
        if (string.IsNullOrEmpty(thumbnail))
        {
            opening = anmInOut?.In();
        }

        if (moviePlayer.Status != MoviePlayer.MovieStatus.FinishPrepare)
        {
            GiveUp();
            yield return MovieTrouble.TellFailed();
        }
    }

    private static void ShowOverlay()
    {
        // The overlay comes first, because the progress setters pass over a panel that hasn't been
        // made yet.
        LoadingManager.SetSimpleLoading(true, bProgress: true);
        LoadingManager.SetProgressMax(1);
        LoadingManager.SetProgressCurrent(0);
        LoadingManager.SetProgressText(LocalizeManager.Get("LOADING_TEXT_MOVIE_PREPARE"));
    }

    private static void HideOverlay()
    {
        // Preparing counts as a single step, so this takes the panel from 0 of 1 to 100% just
        // before it goes.
        LoadingManager.AddProgressCount();
        LoadingManager.SetSimpleLoading(false);
    }

    private void ClearStage()
    {
        displayView.Player = null;
        var picture = imagePicture.RectTransform;
        if (picture.Parent is RectTransform parent)
        {
            // The larger ratio makes the picture cover the parent: 800x600 in 1600x900 gives 2 and
            // 1.5, so it becomes 1600x1200 and overlaps above and below.
            picture.LocalScale = new Vector3(Math.Max(parent.Width / picture.Width, parent.Height / picture.Height));
        }

        SetActive(goPauseRoot, false);
        SetActive(subtitlesView, false);
    }

    private IEnumerator ShowThumbnail(string thumbnail)
    {
        var isAnswered = false;
        opening = anmInOut?.In();
        // A failed load ends the wait as well, so a missing thumbnail doesn't hold up the movie.
        GeneralImageManager.Load(thumbnail, Show, onError: _ => isAnswered = true);
        while (!isAnswered)
        {
            yield return null;
        }

        void Show(Texture? texture)
        {
            SetTexture(imagePicture, texture);
            isAnswered = true;
        }
    }

    private void SetUpPlayer(string? subtitlePath)
    {
        moviePlayer.Init(Transform);
        // Set before the movie is prepared, so that the view is fitted as soon as its size is
        // known.
        moviePlayer.OnMetadataReady = FitDisplay;
        if (!string.IsNullOrEmpty(subtitlePath))
        {
            SetActive(subtitlesView, true);
            subtitlesView.Player = moviePlayer.MediaPlayer;
            moviePlayer.MediaPlayer?.LoadSubtitles(subtitlePath);
        }
    }

    // Each round after the first follows the player's answer to the dialog that the round before opened; a skip ends the viewer at once.
    private IEnumerator PrepareUntilSettled(string path, bool bStreaming, string? cookie)
    {
        for (var isRetry = false; ; isRetry = true)
        {
            var attempt = new MovieAttempt();
            yield return Prepare(bStreaming, path, cookie, attempt);
            if (attempt.IsPrepared)
            {
                yield break;
            }

            BackButtonManager.LoadIgnore = true;
            // Only the retry callback sets this, so a dialog that closes in another way counts as
            // a refusal.
            var retry = false;
            if (MovieTrouble.Ask(attempt, isRetry, () => retry = true) is not { } dialog)
            {
                endsAtOnce = true;
                yield break;
            }

            yield return MovieTrouble.Answered(dialog);
            if (!retry)
            {
                endsAtOnce = true;
                yield break;
            }
        }
    }

    private IEnumerator Prepare(bool bStreaming, string path, string? cookie, MovieAttempt attempt)
    {
        var fetch = new MovieFetch(path, bStreaming);
        yield return fetch.Run();
        attempt.Error = fetch.Error;
        // The player isn't asked to prepare after a failed fetch; the attempt then carries the
        // error alone.
        if (fetch.Error != AssetBundleError.None)
        {
            yield break;
        }

        if (fetch.WasCached)
        {
            moviePlayer.OriginUrl = path;
        }

        yield return moviePlayer.Prepare(fetch.Path, cookie);
        attempt.Status = moviePlayer.Status;
    }

    private void GiveUp()
    {
        moviePlayer.Stop();
        moviePlayer.Dispose();
        // Open reads bFinished and goes straight on to leaving, without StartMovie or a wait for
        // an answer.
        bFinished = IsPlayFailed = true;
    }
}
