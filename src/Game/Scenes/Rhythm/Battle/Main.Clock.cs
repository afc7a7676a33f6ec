using RhythmGame.Character;
using static RhythmGame.EffectUIManager;

namespace RhythmGame;

public sealed partial class Main
{
    private const float MusicFadeSeconds = 0.5f;

    private float offsetTime;
    private long bgmLength;
    private bool isPlayedBGM;
    private int playBgmID;
    private string playBgmName = "";
    private Playback m_bgmPlayInfo;
    private double clockMovedAt = double.NaN;

    /// <summary>The game clock: seconds since the music's start, negative during the lead-in.</summary>
    public float elapsedTime { get; private set; }

    public Playback MusicPlayback => m_bgmPlayInfo;

    private static SoundSource MusicSource => CueSoundManager.BGM;

    private float MusicTime => m_bgmPlayInfo.Time * 0.001f;

    public long GetRemainTimeBgm() => Math.Max(0, bgmLength - (long)MathF.Ceiling(elapsedTime * 1000));

    public void PlayBGM()
    {
        MusicSource.SetCrossFade(false);
        m_bgmPlayInfo = MusicSource.Play(playBgmName, fadeTime: 0, loop: false);
        scoreGauge.Init(bgmLength);

        // The gauge starts again from nothing, but a note of the lead-in may have scored.
        scoreGauge.SetScore(score);
        isPlayedBGM = true;
    }

    public void UpdateElapsedTime(float delta)
    {
        elapsedTime += delta;
        UpdatePlayer(delta);
        notesManager.UpdateTime(delta);
        UpdateSkills(delta);
        if (isFever)
        {
            UpdateFeverGauge(-delta / FeverTimeLimit * FeverGaugeMaxValue);
        }

        DismissHelpersInTheWay();
        scoreGauge.NowPlayTime = elapsedTime;
    }

    /// <summary>
    /// How far the game clock has yet to move in this frame. Presses come in before the clock moves on, so a press handled now was
    /// made in that span: the whole of a long frame, nothing once the clock has moved.
    /// </summary>
    private float ClockStillToGo => isPause || clockMovedAt == Time.NowPrecise ? 0
        : m_bgmPlayInfo.Status == PlaybackStatus.Playing ? Math.Clamp(MusicTime - elapsedTime, 0, Time.Delta)
        : Time.Delta;

    private void UpdateMusicClock()
    {
        if (isPause)
        {
            return;
        }

        clockMovedAt = Time.NowPrecise;

        switch (m_bgmPlayInfo.Status)
        {
            case PlaybackStatus.Playing:
                UpdateElapsedTime(Math.Max(0, MusicTime - elapsedTime));
                break;
            case PlaybackStatus.Removed when isPlayedBGM && notesManager.IsEnded:
                SwitchState(State.GameEnd);
                break;
            case PlaybackStatus.Removed when !isPlayedBGM && elapsedTime + Time.Delta >= 0:
                PlayBGM();
                UpdateElapsedTime(MathF.Abs(elapsedTime));
                break;
            case PlaybackStatus.Removed:
                UpdateElapsedTime(Time.Delta);
                break;
        }
    }

    private void UpdatePlayer(float delta)
    {
        var isRiding = effectManager.CurrentRunningCharacter == RunningCharacterType.All;
        foreach (var (slot, character) in playerCharacters)
        {
            if (slot == RunningCharacterType.All == isRiding)
            {
                character.UpdateTime(delta);
            }
        }

        foreach (var helper in helpCharacters.Values)
        {
            helper.UpdateTime(delta);
        }
    }

    private void UpdateSkills(float delta)
    {
        foreach (var skill in playerSkills)
        {
            skill.UpdateTime(delta);
            if (skill.IsMainCharacterSkill)
            {
                effectManager.UpdateSkillGauge(skill.GetTargetCharaID(false), skill.Progress);
            }
        }
    }

    private void DismissHelpersInTheWay()
    {
        foreach (var helper in helpCharacters.Values)
        {
            var lane = helper.GetCurrentPlayerHeight();
            if (helper.GetCurrentPlayerState() != PlayerState.Run && lane == CurrentPlayerCharacter?.GetCurrentPlayerHeight())
            {
                helper.ChangeAnimation(new PlayerAnimationParam { state = PlayerState.Run, position = lane, isEnableAddHelpFx = true }, true);
            }
        }
    }

    /// <summary>Sets music that has run ahead back to the game clock, and leaves it paused there.</summary>
    private void ResynchroniseMusic()
    {
        if (!isPlayedBGM || m_bgmPlayInfo.Status != PlaybackStatus.Playing || MusicTime <= elapsedTime)
        {
            return;
        }

        MusicSource.StopAll(MusicFadeSeconds);
        MusicSource.sorce.Player.StartTime = (long)(elapsedTime * 1000);
        m_bgmPlayInfo = MusicSource.Play(playBgmName, fadeTime: 0, loop: false);
        m_bgmPlayInfo.Pause();

        // Whatever this source plays next, such as the result's music, starts at its own beginning.
        MusicSource.sorce.Player.StartTime = 0;
        UpdateElapsedTime(0);
    }

    private void ReleaseSound()
    {
        MusicSource.StopAll(MusicFadeSeconds);
        MusicSource.sorce.Player.Loop = true;
        MusicSource.sorce.Player.StartTime = 0;
        MusicSource.SetCrossFade(true);
        m_loopSEList.ForEach(hum => hum.Stop());
        Preferences.ApplySoundSetting();
        if (playBgmName != "")
        {
            CueSoundManager.UnLoadQueSheet(playBgmName);
        }

        CharacterVoiceManager.UnLoad();
    }
}
