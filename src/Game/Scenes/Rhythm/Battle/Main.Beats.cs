using RhythmGame.Character;
using static RhythmGame.MusicScoreSO;
using static RhythmGame.NotesManager;
using static RhythmGame.NotesManager.OnBeatNotesResult;

namespace RhythmGame;

public sealed partial class Main
{
    private const string BarrageNoiseState = "barrage_noise";

    private readonly List<Playback> m_loopSEList = [];
    private readonly List<NotesObject> avoidObstacles = [];

    /// <summary>The cues of the built-in effect sheet that answer a tap.</summary>
    private enum BeatSound
    {
        Item = 0,
        Hit = 1,
        Empty = 2,
        Hold = 3,
        HoldEnd = 4,
    }

    /// <summary>Answers a verdict with sound, counting and motion.</summary>
    public void CheckBeatResult(OnBeatNotesResult result)
    {
        if (IsPlayingTutorialAuto || notesManager.IsInTroupesPart(result.notesData))
        {
            PlayAsTheTroupe(result);
        }

        var hp = Settle(result);
        LogToDebugOverlay(result);
        SetTutorialArrowStatus(result);
        ReserveSwapAfter(result);
        SetPlayerCharacterAnimation(result, hp < 0, true);
        if (hp < 0)
        {
            CurrentPlayerCharacter?.SetDamageColor();
        }

        // Notes that settle after the battle is over cannot lose it any more.
        if (currentState == State.GameMain && lifeGauge.CurrentHp < 1 && !IsTutorial1_4())
        {
            SwitchState(State.GameContinue);
        }
    }

    /// <summary>
    /// What the troupe plays is played as the troupe plays it: a note of its part that passes, or that a verdict finds late, counts as
    /// struck on the beat, and an obstacle of its part as jumped. Its own presses already are; but a boss's run waits on its figure's
    /// wind-up, and a contact on the stage's colliders, which go by frames, so a slow frame can bring a verdict of the troupe's part
    /// after its window, and that must never cost the player a heart nor the combo.
    /// </summary>
    private void PlayAsTheTroupe(OnBeatNotesResult result)
    {
        if (result is { resultType: ResultType.DetectionInRange, Kind: NotesType.Obstacle })
        {
            CheerAtObstacle(result);
            return;
        }

        if (result.timing is TimingType.Bad or TimingType.Miss)
        {
            result.timing = TimingType.Perfect;
            result.resultTimeDiff = 0;
            if (result.resultType == ResultType.Pass)
            {
                result.resultType = ResultType.Hit;
            }
        }
    }

    private static Playback Play(BeatSound sound) => CueSoundManager.SE.Play((int)sound);

    /// <summary>Answers the change of life.</summary>
    private int Settle(OnBeatNotesResult result)
    {
        switch (result.resultType)
        {
            case ResultType.Hit or ResultType.MultiHit:
                return SettleHit(result);
            case ResultType.LongHitStart:
                return SettleHoldStart(result);
            case ResultType.LongHitEnd:
                return SettleHoldEnd(result);
            case ResultType.Pass:
                return CountTapNotes(result);
            case ResultType.DetectionInRange:
                return SettleCollision(result);
            case ResultType.BarrageEnd:
                ShowBarrage(result);
                return CountTapNotes(result);
            case ResultType.BarrageStart or ResultType.DuringBarrage or ResultType.PauseBarrage:
                ShowBarrage(result);
                break;
            case ResultType.BossEntry:
                ChangeCurrentCharacter(EffectUIManager.RunningCharacterType.All, true);
                break;
            case ResultType.None when result.tapStatus.type == TapStatusType.Tap:
                Play(BeatSound.Empty);
                break;
        }

        return 0;
    }

    private int SettleHit(OnBeatNotesResult result)
    {
        var hp = CountTapNotes(result);
        Play(result.Kind is NotesType.FeverUp or NotesType.Healing or NotesType.ScoreUp ? BeatSound.Item : BeatSound.Hit);
        return hp;
    }

    private int SettleHoldStart(OnBeatNotesResult result)
    {
        var hp = CountTapNotes(result);
        if (result.tapStatus.type != TapStatusType.None && result.timing != TimingType.Miss)
        {
            m_loopSEList.Add(Play(BeatSound.Hold));
        }

        return hp;
    }

    private int SettleHoldEnd(OnBeatNotesResult result)
    {
        var hp = CountTapNotes(result);
        if (result.timing <= TimingType.Nice)
        {
            Play(BeatSound.HoldEnd);
        }

        if (m_loopSEList.Count > 0)
        {
            m_loopSEList[0].Stop();
            m_loopSEList.RemoveAt(0);
        }

        return hp;
    }

    private int SettleCollision(OnBeatNotesResult result)
    {
        if (result.GetTargetLane() != CurrentPlayerCharacter?.GetCurrentPlayerHeight())
        {
            return 0;
        }

        // A runner who has struck a note at or beyond the obstacle is past it.
        var isPast = playLogDataList.Exists(entry =>
            entry.result.notesData?.time >= result.notesData?.time && entry.result.timing is not (TimingType.Miss or TimingType.None));
        var hp = isPast ? 0 : CountTapNotes(result);
        result.notes?.Checked(false);
        return hp;
    }

    private void ShowBarrage(OnBeatNotesResult result)
    {
        switch (result.resultType)
        {
            case ResultType.BarrageStart:
                PlayViewAnimation("barrage_in");
                effectManager.InitBarrageUI(result.barrageCount.targetCount);
                break;
            case ResultType.DuringBarrage:
                ShakeView();
                Play(BeatSound.Hit);
                effectManager.SetBarrageCount(result.barrageCount.currentCount);
                break;
            case ResultType.PauseBarrage:
                SetViewAnimationSpeed(0);
                CurrentPlayerCharacter?.ChangeAnimation(new PlayerAnimationParam { state = PlayerState.Run, position = NotesLaneType.Bottom }, true);
                effectManager.PauseBarrageUI();
                break;
            case ResultType.BarrageEnd:
                PlayViewAnimation("barrage_out");
                SetViewAnimationSpeed(1);
                effectManager.EndBarrageUI();
                break;
        }
    }

    private void ShakeView()
    {
        PlayViewAnimation(BarrageNoiseState);
        SetViewAnimationSpeed(1);
    }
}
