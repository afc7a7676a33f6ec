/*
 * Carries out the boss's rushes and barrages, from the wind-up to the return to the waiting point.
 * In a rush, UpdateRush moves the boss while OnBeat judges the tap; in a barrage the boss first
 * runs up to the team, then taps are counted until EndBarrage. Both finish in ReturnAsync, with a
 * knock-back if the team won or a fresh walk-in once the boss has run off the screen. Routines
 * follow the figure's animation and moves follow timer; both are listed so that
 * ResetPositionToWaitPoint can cancel them.
 */
using static RhythmGame.NotesManager;
using static RhythmGame.NotesManager.OnBeatNotesResult;

namespace RhythmGame;

public sealed partial class BossEnemyNotes
{
    private const float KnockBackFrames = 10;

    private readonly List<Routine?> coroutines = [];
    private readonly List<FrameWatch> moves = [];

    private int barrageCount;
    private float barrageTimer;
    private float autoBarrageTimeResult;
    /// <summary>
    /// Set by OnFigureEnded and cleared by Pose; the routines wait on it through IsInFigure.
    /// </summary>
    private bool hasFigureEnded;

    private BarrageStatus Tally => new(changeStateParam?.notesData?.barrageCount ?? 0, barrageCount);

    /// <summary>
    /// The value judged is the time left to the hit, negative once it has passed: moveTime 1 and
    /// timer 0.9 give 0.1.
    /// </summary>
    public override TimingType GetCurrentTiming() => currentState == State.Rushing && isMoving && !isEnded
        ? Judge(moveTime - timer, initializedParam.timeMagnification)
        : TimingType.None;

    public override OnBeatNotesResult OnBeat(TapStatus status)
    {
        var result = Result(ResultType.None, currentState == State.Rushing ? CurrentNotesData : null, status: status);
        if (status.type != TapStatusType.Tap)
        {
            return result;
        }

        if (currentState == State.BarrageRushing)
        {
            barrageCount++;
            barrageTimer = 0;
            (result.resultType, result.notesData, result.barrageCount) = (ResultType.DuringBarrage, CurrentNotesData, Tally);
            enemy.TakeTap(result.barrageCount);
        }
        else if (GetCurrentTiming() is not TimingType.None and var timing)
        {
            (result.resultType, result.timing) = (ResultType.Hit, timing);
            // A timing after Nice in the enum's order is still reported as a Hit, but the boss is
            // not knocked back and runs on.
            if (timing <= TimingType.Nice)
            {
                Run(RushAttackEndAsync(true));
            }
        }

        return result;
    }

    public override void AutoPerformance()
    {
        if (!isEnded && currentState == State.Rushing && timer >= moveTime)
        {
            Tap(NotesLaneType.Top);
        }
        else if (!isEnded && currentState == State.BarrageRushing && timer >= autoBarrageTimeResult + AutoPerformanceBarrageInterval)
        {
            autoBarrageTimeResult = timer;
            Tap(Randomness.Range(0, 2) == 0 ? NotesLaneType.Top : NotesLaneType.Bottom);
        }
    }

    /// <summary>
    /// Enter calls it while currentState is still the state being left, so a boss that was waiting
    /// is not touched. With stopRoutines the attack under way is cancelled; its later steps would
    /// otherwise move the boss or change its state during the new one.
    /// </summary>
    public void ResetPositionToWaitPoint(bool stopRoutines)
    {
        if (currentState == State.Wait)
        {
            return;
        }

        if (stopRoutines)
        {
            coroutines.ForEach(StopRoutine);
            coroutines.Clear();
            moves.ForEach(move => move.Stop());
            moves.Clear();
        }

        // An attack may cut the walk-in short, so the place is taken from the stage.
        Transform.Position = initPos = Places.rootWaitingPoint.Position;
    }

    // The figure tells its end from its own frame, which a hidden or destroyed figure runs no more.
    private bool IsInFigure => !hasFigureEnded && enemy != null && enemy.IsActiveAndEnabled;

    private void Run(IEnumerator attack) => coroutines.Add(StartRoutine(attack));

    // A move by the song's time, which the song's frames add up: a step of the boss's on each frame while it is shown.
    private void Move(Func<bool> step)
    {
        moves.RemoveAll(move => !move.IsRunning);
        moves.Add(WhileShown(step));
    }

    private void Pose(EnemyCharacter.State state)
    {
        // Cleared first, or the end of the previous figure would finish the wait for this one at
        // once.
        hasFigureEnded = false;
        enemy.ChangeState(state);
    }

    // What the wind-up has left of the lead time is the time of the run.
    private void AimAtTeam()
    {
        beatPoint = Places.rootAttackTargetPoint;
        // Here timer still holds the wind-up: with a lead of 1.5 seconds and 0.5 spent, the run
        // gets 1. The call must therefore come before timer is set back.
        moveTime -= timer;
    }

    private void UpdateRush()
    {
        Transform.Position = CalcPositionMoveStraight(true);
        if (GetCurrentTiming() == TimingType.Miss)
        {
            Report(ResultType.Pass, CurrentNotesData, TimingType.Miss);
            // Ends the judging, while UpdateTime keeps the boss running until CheckOutOfScreen
            // brings it round.
            isEnded = true;
        }
    }

    private void UpdateBarrage(float deltaTime)
    {
        if (timer >= moveTime)
        {
            EndBarrage();
        }
        else if (enemy.currentState == EnemyCharacter.State.Damage && (barrageTimer += deltaTime) >= BarrageNotes.interval)
        {
            barrageTimer = 0;
            enemy.AskForTaps();
            Report(ResultType.PauseBarrage, CurrentNotesData);
        }
    }

    private void EndBarrage()
    {
        var tally = Tally;
        var isWon = tally.currentCount >= tally.targetCount;
        Report(ResultType.BarrageEnd, CurrentNotesData, isWon ? TimingType.Perfect : TimingType.Miss, tally);
        if (isWon)
        {
            Run(BarrageAttackEndAsync(true));
        }
        else
        {
            // The boss runs on through the team at the pace it came.
            enemy.ChangeState(EnemyCharacter.State.Wait);
            // Equal values put the boss right at the target and keep the pace of its run: with
            // timeRequired 1.5 both become 1, so 0.1 seconds later it is a tenth of the way
            // beyond.
            moveTime = timer = changeStateParam!.timeRequired - WindUpSeconds;
        }

        enemy.HideMarks();
        isEnded = true;
    }

    private IEnumerator WindUpAsync()
    {
        Pose(EnemyCharacter.State.AttackRush);
        while (IsInFigure)
        {
            yield return null;
        }
    }

    private IEnumerator RushAttackStartAsync()
    {
        yield return WindUpAsync();
        ChangeState(State.Rushing);
    }

    private IEnumerator BarrageAttackStartAsync()
    {
        yield return WindUpAsync();
        yield return null;
        AimAtTeam();
        timer = 0;
        Move(() =>
        {
            if (timer < moveTime)
            {
                Transform.Position = CalcPositionMoveStraight(true);
                return true;
            }

            Transform.Position = initPos with { X = Target.X };
            autoBarrageTimeResult = 0;
            // Reported before the state changes, since CurrentNotesData is the barrage's first
            // note until then and its end note afterwards.
            Report(ResultType.BarrageStart, CurrentNotesData, barrage: Tally);
            ChangeState(State.BarrageRushing);
            return false;
        });
    }

    private IEnumerator RushAttackEndAsync(bool isDamaged) => ReturnAsync(State.RushEnd, isDamaged);

    private IEnumerator BarrageAttackEndAsync(bool isDamaged) => ReturnAsync(State.BarrageRushEnd, isDamaged);

    private IEnumerator ReturnAsync(State state, bool isDamaged)
    {
        ChangeState(state);
        if (!isDamaged)
        {
            ComeRound();
            yield break;
        }

        yield return KnockBackAsync();
        StandWaiting();
    }

    private void StandWaiting()
    {
        Transform.Position = Places.rootWaitingPoint.Position;
        ChangeState(State.Wait);
    }

    private IEnumerator KnockBackAsync()
    {
        Pose(EnemyCharacter.State.DamageFinishReturn);
        var from = Transform.Position;
        yield return null;
        while (IsInFigure)
        {
            var frames = (enemy.CurrentAnimationStateInfo?.Time ?? 0) * FramesPerSecond;
            // The way back takes 10 frames at 60 per second, so the boss is half way after 5.
            // Without animation info the count is 0 and it stays where it was hit.
            Transform.Position = Maths.Lerp(from, Places.rootWaitingPoint.Position, frames / KnockBackFrames);
            yield return null;
        }
    }

    private void ComeRound()
    {
        var (from, to) = (Places.rootEnteringPoint, Places.rootWaitingPoint);
        // ReturnAsync has just set timer to 0 through ChangeState, so timer measures this walk
        // from its start.
        var seconds = DistanceAcross(from, to) / MoveDistancePerSeconds;
        enemy.ChangeState(EnemyCharacter.State.Wait);
        Move(() =>
        {
            if (timer < seconds)
            {
                Transform.Position = Maths.Lerp(from.Position, to.Position, timer / seconds);
                return true;
            }

            StandWaiting();
            return false;
        });
    }
}
