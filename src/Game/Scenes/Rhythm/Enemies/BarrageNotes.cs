/*
 * Runs one barrage from the walk-in to its outcome, driven by UpdateTime. Once timer reaches
 * MoveRequiredTime the enemy stops and BarrageStart is reported; OnBeat then counts taps, and
 * EndBarrage settles the result when the end note's time is reached. isStartBarrage separates
 * these phases, and Move, OnBeat and GetCurrentTiming all depend on it. A win leads to
 * BreakPerformanceAsync, while after a loss the enemy walks on.
 */
using static RhythmGame.NotesManager;
using static RhythmGame.NotesManager.OnBeatNotesResult;

namespace RhythmGame;

/// <summary>An enemy that stops at the hit point and must be tapped often enough, on either lane, before its time is up.</summary>
public sealed class BarrageNotes : NotesObject
{
    /// <summary>Seconds without a tap after which a barrage counts as paused.</summary>
    public const float interval = 0.5f;

    [Bound] private EnemyCharacter enemy = null!;

    private NotesData endBarrageNotes = new();
    private bool isStartBarrage;
    private int barrageCount;
    private float barrageTimer;
    /// <summary>
    /// True from a tap until the pause is reported, so that each gap is reported once and none
    /// before the first tap.
    /// </summary>
    private bool isBarrage;
    private float timeResult;

    public override string BreakAnimationKey => "damage_finish";

    public override int TheoreticalComboCount => ComboCountOf(endBarrageNotes);

    private BarrageStatus Tally => new(GetTargetBarrageCount(), barrageCount);

    /// <summary>
    /// The end note's count wins when it is above zero: with 0 there and 12 on the first note, the
    /// target is 12.
    /// </summary>
    public int GetTargetBarrageCount() => endBarrageNotes.barrageCount > 0 ? endBarrageNotes.barrageCount : notesData!.barrageCount;

    public override IEnumerator Init(NotesInitializeParam param)
    {
        endBarrageNotes = ((BarrageNotesParam)param).endNotes;
        enemy.Initialize();
        return base.Init(param);
    }

    public override void StartMove(float elapsedTimeOffset)
    {
        base.StartMove(elapsedTimeOffset);
        enemy.AskForTaps();
    }

    public override void Move()
    {
        if (!isStartBarrage)
        {
            Transform.Position = CalcPositionMoveStraight(true);
        }

        ResetPositionZ();
    }

    public override bool CheckLane(NotesLaneType lane) => true;

    /// <summary>
    /// Before the barrage the base class judges. During it, Perfect means that the time is up: with
    /// a MoveRequiredTime of 2 and notes at 10 and 13 seconds, from timer 5 on.
    /// </summary>
    public override TimingType GetCurrentTiming() => !isStartBarrage ? base.GetCurrentTiming()
        : timer >= MoveRequiredTime + (endBarrageNotes.time - notesData!.time) ? TimingType.Perfect : TimingType.None;

    public override void UpdateTime(float deltaTime)
    {
        Advance(deltaTime);
        if (isEnded)
        {
            return;
        }

        // At most one branch runs per update and the end is checked first, so a barrage whose time
        // is up is not also reported as paused.
        if (isStartBarrage && GetCurrentTiming() != TimingType.None)
        {
            EndBarrage();
        }
        else if (isStartBarrage && isBarrage && (barrageTimer += deltaTime) >= interval)
        {
            isBarrage = false;
            enemy.AskForTaps();
            Report(ResultType.PauseBarrage, endBarrageNotes);
        }
        else if (!isStartBarrage && timer >= MoveRequiredTime)
        {
            Report(ResultType.BarrageStart, notesData, TimingType.Perfect, Tally);
            enemy.SetEnableBarrageMark(true);
            isStartBarrage = true;
        }

        if (isAutoPerformance)
        {
            AutoPerformance();
        }
    }

    public override OnBeatNotesResult OnBeat(TapStatus status)
    {
        if (!isStartBarrage || status.type != TapStatusType.Tap)
        {
            return Result(ResultType.None, null, status: status);
        }

        // Counted before the tally is taken, so that the result and the enemy both include this
        // tap.
        barrageCount++;
        isBarrage = true;
        barrageTimer = 0;
        var result = Result(ResultType.DuringBarrage, null, GetCurrentTiming(), status);
        result.barrageCount = Tally;
        enemy.TakeTap(result.barrageCount);
        return result;
    }

    public override IEnumerator BreakPerformanceAsync()
    {
        isMoving = false;
        enemy.ChangeState(EnemyCharacter.State.DamageFinish);
        while (!enemy.IsEndedAnimation)
        {
            yield return null;
        }

        OnEnd();
    }

    public override void OnChangedPauseGame(bool isPaused)
    {
        base.OnChangedPauseGame(isPaused);
        enemy.OnChangedPauseGame(isPaused);
    }

    public override void AutoPerformance()
    {
        if (isStartBarrage && !isEnded && timer >= timeResult + AutoPerformanceBarrageInterval)
        {
            timeResult = timer;
            Tap(NotesLaneType.Top);
        }
    }

    private void EndBarrage()
    {
        var isWon = barrageCount >= GetTargetBarrageCount();
        Report(ResultType.BarrageEnd, endBarrageNotes, isWon ? TimingType.Perfect : TimingType.Miss, Tally);
        if (isWon)
        {
            StartRoutine(BreakPerformanceAsync());
        }
        else
        {
            // The enemy walks on from the hit point.
            isStartBarrage = false;
            // The timer ran on during the barrage; set back, it lets Move resume at the hit point
            // instead of jumping ahead by the barrage's length.
            timer = MoveRequiredTime;
            enemy.ChangeState(EnemyCharacter.State.Wait);
        }

        enemy.HideMarks();
        // After a loss isStartBarrage is false and timer is at MoveRequiredTime again, so without
        // this flag UpdateTime would start the barrage anew.
        isEnded = true;
    }

    /// <summary>Adds the end of the barrage.</summary>
    public sealed class BarrageNotesParam : NotesInitializeParam
    {
        public required NotesData endNotes;
    }
}
