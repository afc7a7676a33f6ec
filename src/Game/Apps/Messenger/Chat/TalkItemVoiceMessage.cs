/*
 * Plays one voice message on the shared voice source and keeps the slider, clock, rewind button
 * and subtitle in step with it. Set stores its arguments and runs Load, which fetches the sound
 * and hooks up the controls. From then on the toggle drives everything: OnToggle starts, pauses or
 * resumes the voice, and Play runs on the host, redrawing each frame until the end. The toggle is
 * on while the voice rests and off while it sounds.
 */
using MIRLAK.Data;
using System.Globalization;
using MIRLAK.Adv;
using MIRLAK.Common;
using MIRLAK.Network;
using SNS;

namespace MIRLAK.Chat.Room;

/// <summary>A voice message's player: play and pause, back to the start, the time left, and the subtitle line while it plays.</summary>
public sealed class TalkItemVoiceMessage : UIBase
{
    private static readonly Color PlayedColour = new(25 / 255f, 205 / 255f, 189 / 255f);

    [Bound] private Label? textTime;
    [Bound] private Slider? sliderTime;
    [Bound] private Toggle? togglePlay;
    [Bound] private PushButton? buttonBeginning;
    [Bound] private Image? imageBeginning;

    private string voiceMsgId = "";
    private SceneObject? goSubtitle;
    private Label? textSubtitle;
    private Behaviour? host;
    /// <summary>
    /// Set while Play is running. OnToggle starts a new routine only when this is null, so whatever
    /// ends the routine must clear it.
    /// </summary>
    private Routine? coPlay;
    private Playback currentVoice;
    private Action<bool>? onPlay;
    /// <summary>
    /// In milliseconds, as the playback's time is. Below 1, Play ends on its first pass.
    /// </summary>
    private long audioLength;
    private SubtitleData? subtitleData;
    private TalkSide side;
    private Color colorBeginningDefault = Color.White;
    private AssetLoader? loader;
    /// <summary>
    /// True while the code itself moves the toggle, so that OnToggle does not take the change for a
    /// press.
    /// </summary>
    private bool quiet;

    private static SoundSource Source => global::Sound.Manager.CurrentVoiceSource;

    /// <summary>
    /// A playback whose Id is 0 does not count as preparing, so a press on the toggle still gets
    /// through.
    /// </summary>
    private bool IsPreparing => currentVoice.Status == PlaybackStatus.Preparing && currentVoice.Id != 0;

    public IEnumerator Set(
        TalkSide side, string voiceMsgId, SceneObject? subtitleRoot, Label? subtitleText, AssetLoader loader, Behaviour host, Action<bool> onPlay)
    {
        (this.side, this.voiceMsgId, goSubtitle, textSubtitle, this.loader, this.host, this.onPlay) =
            (side, voiceMsgId, subtitleRoot, subtitleText, loader, host, onPlay);
        SetText(textTime, "0:00");
        sliderTime?.Value = 0;
        yield return Load();
        colorBeginningDefault = imageBeginning?.Color ?? Color.White;
    }

    public void Stop()
    {
        // Nothing happens unless the source is playing this very message, so other messages'
        // voices are left alone. onPlay is not called on this path.
        if (!Source.IsPlaying(voiceMsgId))
        {
            return;
        }

        StopProgress();
        currentVoice.Stop();
        SetActive(goSubtitle, false);
        InitView(audioLength);
    }

    /// <summary>
    /// The pausing itself is done by OnToggle, which answers the toggle's change once Load has
    /// hooked it up.
    /// </summary>
    public void Pause() => togglePlay?.IsOn = true;

    public void Restart()
    {
        // Within the first millisecond there is nothing to rewind.
        if (currentVoice.Time < 1)
        {
            return;
        }

        StopProgress();
        // Play reads currentVoice afresh at each check, so it goes on to follow the new playback
        // assigned after the routine has started.
        coPlay = host?.StartRoutine(Play());
        global::Sound.Manager.StopVoice();
        currentVoice = Source.Play(voiceMsgId);
        // The button shows "playing" without OnToggle running, which would otherwise start or
        // resume the voice a second time.
        SetToggleQuietly(false);
        onPlay?.Invoke(true);
    }

    /// <summary>The sound, the subtitles in the reader's language (or else in English), and the length.</summary>
    public IEnumerator Load()
    {
        if (loader == null)
        {
            yield break;
        }

        yield return loader.LoadVoiceMessageSound(voiceMsgId);
        // A message without subtitles has no bundle of them at all.
        if (AssetBundles.Manager.IsListed(AssetBundle.Utility.GetSnsVoiceMsgAssetBundleName(voiceMsgId)))
        {
            var language = SaveData.Instance.userData.LanguageId;
            var loading = loader.LoadVoiceMessageSubtitle(voiceMsgId, language);
            yield return loading;
            subtitleData = loading.GetAsset<SubtitleData>();
            if (subtitleData == null && language != LanguageId.English)
            {
                loading = loader.LoadVoiceMessageSubtitle(voiceMsgId, LanguageId.English);
                yield return loading;
                subtitleData = loading.GetAsset<SubtitleData>();
            }
        }

        audioLength = Source.GetLength(voiceMsgId);
        SetText(textTime, TimeText(audioLength));
        if (togglePlay != null)
        {
            // Load can run more than once; clearing first keeps one press from calling OnToggle
            // twice.
            togglePlay.ValueChanged.RemoveAllListeners();
            AddToggleListener(togglePlay, OnToggle);
        }

        SetButtonListener(buttonBeginning, Restart);
    }

    /// <summary>"m:ss" of milliseconds.</summary>
    public static string TimeText(long milliseconds)
    {
        // 65,400 ms gives "1:05", the part second being dropped. Minutes do not roll over into
        // hours: 3,600,000 ms gives "60:00".
        var span = TimeSpan.FromMilliseconds(milliseconds);
        return string.Format(CultureInfo.InvariantCulture, "{0}:{1}", ((int)span.TotalMinutes).ToString(CultureInfo.InvariantCulture),
            span.Seconds.ToString("D2", CultureInfo.InvariantCulture));
    }

    private void OnToggle(bool on)
    {
        if (quiet || IsPreparing)
        {
            return;
        }

        if (on)
        {
            onPlay?.Invoke(false);
            StopProgress();
            currentVoice.Pause();
            SetActive(goSubtitle, false);
            return;
        }

        onPlay?.Invoke(true);
        if (currentVoice.IsPaused)
        {
            currentVoice.Resume();
        }
        else
        {
            currentVoice = Source.Play(voiceMsgId);
        }

        // A pause has cleared coPlay, so resuming starts a fresh routine, which picks up at the
        // voice's current time. One still running is kept.
        coPlay ??= host?.StartRoutine(Play());
    }

    private IEnumerator Play()
    {
        // A removed playback cannot be followed, so the sound is loaded again and played anew
        // before the wait below.
        if (currentVoice.Status == PlaybackStatus.Removed && loader != null)
        {
            yield return loader.LoadVoiceMessageSound(voiceMsgId);
            currentVoice = Source.Play(voiceMsgId);
        }

        yield return new WaitWhile(() => currentVoice.Status == PlaybackStatus.Preparing);
        if (subtitleData is { Exists: true })
        {
            SetActive(goSubtitle, true);
            SetText(textSubtitle, "");
        }

        while (true)
        {
            var time = currentVoice.Time;
            if (audioLength < 1 || time >= audioLength || currentVoice.Status == PlaybackStatus.Removed)
            {
                break;
            }

            // With a length of 20,000 and a time of 5,000 the slider stands at 0.25, the clock
            // shows "0:15", and the subtitle is looked up at 5.0 seconds.
            sliderTime?.Value = time / (float)audioLength;
            imageBeginning?.Color = time < 1 ? colorBeginningDefault : side == TalkSide.Right ? Color.White : PlayedColour;
            SetText(textTime, TimeText(audioLength - time));
            SetText(textSubtitle, subtitleData?.GetText(time / 1000.0) ?? "");
            yield return null;
        }

        // Cleared before the view is reset, so that the next press finds no routine and can start
        // one.
        coPlay = null;
        InitView(audioLength);
        global::Sound.Manager.StopVoice();
        onPlay?.Invoke(false);
    }

    private void InitView(long length)
    {
        SetText(textTime, TimeText(length));
        sliderTime?.Value = 0;
        imageBeginning?.Color = colorBeginningDefault;
        SetActive(goSubtitle, false);
        // On means at rest, so the next press turns the toggle off and plays.
        SetToggleQuietly(true);
        currentVoice.Stop();
    }

    private void SetToggleQuietly(bool on)
    {
        quiet = true;
        togglePlay?.IsOn = on;
        quiet = false;
    }

    private void StopProgress()
    {
        host?.StopRoutine(coPlay);
        coPlay = null;
    }
}
