/*
 * Plays a movie that has been prepared and reacts to the user while it runs. StartMovie wires the
 * taps, the seek bar and the player's events, starts playback, seeks to the start position and
 * then shows the video view. A tap ends the viewer, opens the skip dialog or pauses with controls,
 * depending on the flags given to Open. The skip dialog pauses the movie, and its answers lead to
 * KeepWatching or Skip.
 */
using MIRLAK.Localize;
using MIRLAK.Modal;
using MIRLAK.Util.Sound;

namespace MIRLAK.Common;

public partial class FullScreenViewMediaController
{
    private ModalCommon? modalSkip;
    private SceneObject? goRunningUI;

    public void OpenSkipModal()
    {
        // modalSkip stays set until KeepWatching clears it, so another tap or back press can't
        // stack a second dialog.
        if (modalSkip != null || bFinished)
        {
            return;
        }

        moviePlayer.Pause();
        // Counts to endSec if one is given, otherwise to the movie's length: endSec 90 at time
        // 62.7 gives 27, and a time past the end gives 0.
        var remaining = (int)Math.Max((endSec > 0 ? endSec : moviePlayer.MovieTime) - moviePlayer.CurrentTime, 0);
        modalSkip = bOpenModalSkip
            ? ModalManager.OpenMovieSkipModal(remaining, KeepWatching, Skip)
            : ModalManager.Open2ButtonM(
                null, LocalizeManager.Get("MOVIE_SKIP_TEXT"), LocalizeManager.Get("MOVIE_SKIP_CANCEL"), KeepWatching,
                LocalizeManager.Get("MOVIE_SKIP_OK"), Skip, bOneShotNegative: true, bOneShotPositive: true);
    }

    private IEnumerator StartMovie(bool bSkipModalByTap, bool bDestroyByTap)
    {
        SetEventTriggerOnClick(eventTrigger, () => OnTapMovie(bSkipModalByTap, bDestroyByTap));
        SetButtonListener(buttonPlay, OnPlay);
        if (seekBar != null)
        {
            seekBar.SetPlayer(moviePlayer.MediaPlayer);
            (seekBar.StartTime, seekBar.EndTime) = (startSec, endSec);
            SetActive(seekBar, bSkipModalByTap && !bDestroyByTap && bOpenModalSkip);
        }

        CreateRunningIndicator();
        moviePlayer.OnStalled = () => SetActive(goRunningUI, true);
        moviePlayer.OnUnstalled = () => SetActive(goRunningUI, false);
        moviePlayer.OnFinished = moviePlayer.Stop;

        // A movie that breaks off would otherwise never end.
        moviePlayer.OnError = () =>
        {
            // Set before Finish, so whatever that wakes already finds the failure recorded.
            IsPlayFailed = true;
            Finish();
        };
        yield return moviePlayer.Play(imagePicture, displayView, bSetSize: true);
        if (startSec > 0)
        {
            yield return SeekToStart();
        }

        displayView.Player = moviePlayer.MediaPlayer;
        SetActive(displayView, true);
        FitDisplay();
    }

    private IEnumerator SeekToStart()
    {
        // Without a player there is nothing to seek, and the seek's report comes from the player, so the wait ends with it.
        if (moviePlayer.MediaPlayer is not { } player)
        {
            yield break;
        }

        var isThere = false;
        // Hooked up before the seek so that its report can't be missed. The wait also watches
        // bFinished, as a tap or an error may end the viewer meanwhile.
        moviePlayer.OnFinisedSeeking = () => isThere = true;
        player.Seek(startSec);
        yield return new WaitUntil(() => isThere || bFinished, about: player);
    }

    private void CreateRunningIndicator()
    {
        if (runningUiTemplate == null || goRunningUI != null)
        {
            return;
        }

        goRunningUI = Instantiate(runningUiTemplate, Transform);
        goRunningUI.SetActive(false);
        // The indicator lies over the movie and must not catch the taps meant for it.
        Array.ForEach(goRunningUI.GetComponentsInChildren<Graphic>(true), graphic => graphic.RaycastTarget = false);
    }

    private void FitDisplay()
    {
        // Also called when the metadata arrives; without a size the scale below would divide by
        // zero.
        if (displayView == null || moviePlayer.Width <= 0 || moviePlayer.Height <= 0)
        {
            return;
        }

        var box = displayView.RectTransform;
        box.SizeDelta = new Vector2(moviePlayer.Width, moviePlayer.Height);
        if (box.Parent is RectTransform parent)
        {
            // The smaller ratio keeps the whole movie visible: 1280x720 in a 1600x1200 parent
            // gives 1.25 and 1.67, so it is shown at 1600x900.
            box.LocalScale = new Vector3(Math.Min(parent.Width / moviePlayer.Width, parent.Height / moviePlayer.Height));
        }
    }

    private bool HasMovieEnded()
    {
        // The player knows nothing of endSec, so it is paused here once the time is reached.
        if (endSec > 0 && moviePlayer.CurrentTime >= endSec)
        {
            moviePlayer.Pause();
            return true;
        }

        return moviePlayer.IsFinish;
    }

    private void OnTapMovie(bool bSkipModalByTap, bool bDestroyByTap)
    {
        SePlayer.PlaySE(SeId.Select);
        if (bDestroyByTap)
        {
            Finish();
        }
        else if (bSkipModalByTap)
        {
            OpenSkipModal();
        }
        else if (goPauseRoot != null && !goPauseRoot.ActiveSelf)
        {
            goPauseRoot.SetActive(true);
            moviePlayer.Pause();
            // The listener is off while the slider is placed, so that this can't seek the movie,
            // and repeated pauses don't pile up listeners.
            sliderProgress?.ValueChanged.RemoveAllListeners();
            SetSliderValue(sliderProgress, moviePlayer.Progress);
            sliderProgress?.ValueChanged.AddListener(progress => moviePlayer.Progress = progress);
        }
    }

    private void OnPlay()
    {
        SePlayer.PlaySE(SeId.Select);
        SetActive(goPauseRoot, false);
        moviePlayer.MediaPlayer?.Play();
    }

    private void KeepWatching()
    {
        moviePlayer.MediaPlayer?.Play();
        BackButtonManager.DelItemBackAction(OpenSkipModal);
        BackButtonManager.SetBackAction(OpenSkipModal);
        // Lets OpenSkipModal open a dialog again.
        modalSkip = null;
        if (bOpenModalSkip && seekBar != null)
        {
            seekBar.OnRequest = true;
        }
    }

    private void Skip()
    {
        IsSkip = true;
        Finish();
        if (bOpenModalSkip)
        {
            SetActive(seekBar, false);
        }
    }
}
