/*
 * Shows, hides and wires the player's on-screen controls. On starts Showing, which loads the
 * current state into them, fades them in and then attaches the playback buttons and the AutoOff
 * timer; Off undoes this through ResetSettings and fades out in Hiding. The two fades can overlap,
 * so each reads IsOn afterwards and gives way if the other call came in between. Call SetPlayer
 * before On, because Showing takes the seek bar's media and the play state from that player. Sound
 * and volume live in the saved user data, so they carry over to the next film.
 */
using EngineUtil.Animation;
using EngineUtil;
using MIRLAK.Common.Movie;
using MIRLAK.Data;
using MIRLAK.Localize;
using EngineUtil.Scene;

namespace MIRLAK.SceneVedudEvor;

/// <summary>
/// The controls over the channel's player: title, play and pause, ten seconds back and forward, the seek bar, the time left, the sound,
/// subtitles, quality, close and, after the end, restart. A tap shows them; they go 2 s after the last touch, except while the film rests
/// at its end, where they are the only way on. The close button answers whenever it can be seen, while it fades in and out too. They only
/// raise actions.
/// </summary>
public sealed partial class VedudEvorPlayerUI : UIBase
{
    private const float AutoOffSeconds = 2;

    public Action? OnClose;
    public Action? OnPlayPause;
    public Action? OnBack10Sec;
    public Action? OnForward10Sec;
    public Action? OnSubtitleOption;
    public Action? OnQualityOption;
    public Action? OnRestart;
    public Action<float>? OnSeek;

    [Bound] private AnimationInOut? animInOut;
    [Bound] private PointerRelay? eventTrigger;
    [Bound] private Label? textName;
    [Bound] private Toggle? togglePlayPause;
    [Bound] private PushButton? buttonBack;
    [Bound] private PushButton? buttonForward;
    [Bound] private SeekBar? seekBar;
    [Bound] private Toggle? toggleVolume;
    [Bound] private Slider? sliderVolume;
    [Bound] private Label? textTime;
    [Bound] private PushButton? buttonQuality;
    [Bound] private PushButton? buttonSubtitle;
    [Bound] private SceneObject? goSubtitleDisableFilter;
    [Bound] private PushButton? buttonClose;
    [Bound] private PointerRelay? eventTriggerBack;
    [Bound] private PointerRelay? eventTriggerForward;
    [Bound] private SceneObject? goPlayStartRoot;
    [Bound] private PushButton? buttonPlayStart;
    [Bound] private Label? textPlayStart;

    private MoviePlayer? moviePlayer;
    private Routine? coAutoOff;
    /// <summary>
    /// Set while OnPlayPause runs, so a toggle change made by its handler does not raise the action
    /// again.
    /// </summary>
    private bool bProcPlayPause;
    private DoubleTap? doubleTapBack;
    private DoubleTap? doubleTapForward;

    public bool IsOn { get; private set; }

    /// <summary>Whether the film rests at its end, with the restart button; the controls then stay until a touch hides them.</summary>
    public bool IsAtEnd { get; private set; }

    private static UserData Settings => SaveData.Instance.userData;

    /// <summary>The time left, in whole seconds, as hours, minutes and seconds.</summary>
    public static (int Hours, int Minutes, int Seconds) Remaining(double duration, double current)
    {
        // Fractions are cut, and a position past the end gives zero. TotalHours keeps counting
        // beyond a day, where Hours would start again at 0. With 3725.9 s left the result is 1, 2,
        // 5.
        var left = TimeSpan.FromSeconds((int)Math.Max(duration - current, 0));
        return ((int)left.TotalHours, left.Minutes, left.Seconds);
    }

    public void On()
    {
        IsOn = true;
        SetActive(this, true);
        SceneManager.StartRoutineByInstance(Showing());
    }

    public void Off()
    {
        IsOn = false;
        StopRoutine(coAutoOff);
        coAutoOff = null;
        ResetSettings();
        // The button can still be seen while the controls fade, and a press on it then is not lost.
        SetButtonListener(buttonClose, Close);
        SceneManager.StartRoutineByInstance(Hiding());
    }

    /// <summary>
    /// Also clears IsOn, so a Showing still waiting for its fade stops there, and disposes the
    /// double taps, which drops a single tap not yet raised.
    /// </summary>
    public void ResetSettings()
    {
        SetButtonListener(buttonClose, null);
        SetButtonListener(buttonBack, null);
        SetButtonListener(buttonForward, null);
        SetButtonListener(buttonSubtitle, null);
        SetButtonListener(buttonPlayStart, null);
        RemoveToggleListener(togglePlayPause, OnPlayPuaseChanged);
        RemoveToggleListener(toggleVolume, OnVolume);
        sliderVolume?.ValueChanged.RemoveAllListeners();
        eventTrigger?.Clicked = null;
        doubleTapBack?.Dispose();
        doubleTapForward?.Dispose();
        (doubleTapBack, doubleTapForward) = (null, null);
        IsOn = false;
    }

    public void VisibleRestart(bool visible)
    {
        IsAtEnd = visible;
        SetActive(goPlayStartRoot, visible);
        SetActive(buttonForward, !visible);
        SetActive(togglePlayPause, !visible);
    }

    /// <summary>
    /// A single tap here calls On, where the areas set up in Showing call Off. The caller owns the
    /// result and must dispose it. The action is read at the moment of the tap, so one assigned
    /// later still counts.
    /// </summary>
    public DoubleTap SetDoubleTapWithoutMenu(PointerRelay? area, bool bBack) =>
        new(area, () => (bBack ? OnBack10Sec : OnForward10Sec)?.Invoke(), On);

    public void SetPauseButton() => SetToggleValue(togglePlayPause, false);

    public void SetTitle(string title) => SetText(textName, title);

    public void SetPlayer(MoviePlayer? player) => moviePlayer = player;

    protected override void OnCreate()
    {
        animInOut?.Out(bImmediate: true);
        SetText(textPlayStart, LocalizeManager.Get("VEDUDEVOR_RESTART"));
    }

    protected override void OnFrame()
    {
        if (moviePlayer != null)
        {
            var (hours, minutes, seconds) = Remaining(moviePlayer.MovieTime, moviePlayer.CurrentTime);
            SetText(textTime, string.Format(LocalizeManager.Get("VEDUDEVOR_MOVIE_TIME_TEXT"), hours, minutes, seconds));
        }
    }

    private IEnumerator Showing()
    {
        var media = moviePlayer?.MediaPlayer;
        if (seekBar != null)
        {
            seekBar.SetPlayer(media);
            seekBar.IsDisableAutoOut = true;
            seekBar.OnSeek = OnSeekBar;
        }

        SetToggleValue(togglePlayPause, moviePlayer?.IsPlaying ?? false);
        AddToggleListener(toggleVolume, OnVolume);
        SetToggleValue(toggleVolume, Settings.IsMovieSound);
        // The slider runs from 0 to 1 and the stored volume from 0 to 100. It is set before
        // OnSlider is attached, so showing the stored value does not save it again; sound turned
        // off shows as 0.
        SetSliderValue(sliderVolume, Settings.IsMovieSound ? Settings.MovieSoundVolume / 100f : 0);
        sliderVolume?.ValueChanged.AddListener(OnSlider);
        SetButtonListener(buttonClose, Close);
        var noTracks = media == null || media.TextTracks.Count < 1;
        SetActive(goSubtitleDisableFilter, noTracks);
        SetButtonInteractable(buttonSubtitle, !noTracks);

        yield return animInOut?.In();
        // Off may have come during the fade; going on would attach listeners and a timer to
        // controls that are leaving.
        if (!IsOn)
        {
            yield break;
        }

        SetButtonListener(buttonClose, Close);
        SetButtonListener(buttonBack, () => OnBack10Sec?.Invoke());
        SetButtonListener(buttonForward, () => OnForward10Sec?.Invoke());
        SetButtonListener(buttonSubtitle, () => OnSubtitleOption?.Invoke());
        SetButtonListener(buttonQuality, () => OnQualityOption?.Invoke());
        SetButtonListener(buttonPlayStart, OnPlayStart);
        AddToggleListener(togglePlayPause, OnPlayPuaseChanged);
        eventTrigger?.Clicked = _ => Off();
        StopRoutine(coAutoOff);
        coAutoOff = StartRoutine(AutoOff());
        doubleTapBack = new DoubleTap(eventTriggerBack, () => OnBack10Sec?.Invoke(), Off);
        doubleTapForward = new DoubleTap(eventTriggerForward, () => OnForward10Sec?.Invoke(), Off);
    }

    private IEnumerator Hiding()
    {
        yield return animInOut?.Out();
        // On may have been called during the fade; the controls then stay active.
        if (!IsOn)
        {
            SetButtonListener(buttonClose, null);
            SetActive(this, false);
        }
    }

    private IEnumerator AutoOff()
    {
        float timer = 0;
        while (timer < AutoOffSeconds)
        {
            // A held press or the film's end sets the count back to 0, so the full two seconds run
            // from the release.
            timer = Input.MouseHeld || IsAtEnd ? 0 : timer + Time.Delta;
            yield return null;
        }

        // Cleared first, since Off stops coAutoOff and that is the routine now running.
        coAutoOff = null;
        Off();
    }

    private void Close() => OnClose?.Invoke();

    private void OnPlayPuaseChanged(bool value)
    {
        if (bProcPlayPause)
        {
            return;
        }

        bProcPlayPause = true;
        OnPlayPause?.Invoke();
        bProcPlayPause = false;
    }

    private void OnPlayStart()
    {
        OnRestart?.Invoke();
        // The listener is off while the toggle turns to playing, so the restart is not followed by
        // an OnPlayPause.
        RemoveToggleListener(togglePlayPause, OnPlayPuaseChanged);
        SetToggleValue(togglePlayPause, true);
        AddToggleListener(togglePlayPause, OnPlayPuaseChanged);
    }

    private void OnSeekBar(float position)
    {
        // The position is a share of the film, 1 being its end. Seeking back to 0.4 hides the
        // restart button and lets AutoOff count again; at 1 the button shows only if the film is
        // not playing.
        VisibleRestart(position >= 1 && !(moviePlayer?.IsPlaying ?? false));
        OnSeek?.Invoke(position);
    }

    private void OnVolume(bool on)
    {
        if (moviePlayer?.MediaPlayer is not { } media)
        {
            return;
        }

        media.IsMuted = !on;
        // Set before the slider goes to 0: if that move reaches OnSlider, it finds the sound off
        // and leaves the stored volume alone, ready for when the sound comes back.
        Settings.IsMovieSound = on;
        SetSliderValue(sliderVolume, on ? Settings.MovieSoundVolume / 100f : 0);
        SaveData.Instance.Save();
    }

    private void OnSlider(float value)
    {
        if (Settings.IsMovieSound)
        {
            Settings.MovieSoundVolume = (int)(value * 100);
            SaveData.Instance.Save();
            moviePlayer?.MediaPlayer?.Volume = value;
        }
        else if (value > 0)
        {
            // Dragging up from silence turns the sound on. The volume is stored before the toggle
            // changes because OnVolume reads it to set the slider: at 0.5, 50 is stored. A value
            // of 0 with the sound off changes nothing.
            Settings.MovieSoundVolume = (int)(value * 100);
            SetToggleValue(toggleVolume, true);
            SaveData.Instance.Save();
        }
    }
}
