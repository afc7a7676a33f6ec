/*
 * Moves the obstacle's clock on each update and, in automatic play, sends one tap shortly before
 * the hit point. Contact shows in two ways: the collider calls OnTrigger, which reports through
 * onBeatAction, and OnBeat answers whether the clock stands at the hit point. Init has to hook up
 * the collider before either contact or travel can matter.
 */
using static RhythmGame.NotesManager;
using static RhythmGame.NotesManager.OnBeatNotesResult;

namespace RhythmGame;

/// <summary>Something to keep clear of. It is never tapped and never missed; it only reports contact.</summary>
public sealed class ObstacleNotes : NotesObject
{
    private const float WindowScale = 0.1f;
    private const float AutoJumpLead = 0.15f;

    [Bound] private ColliderObject collider = null!;

    private float prevTime;
    private bool isPlayedAutoPerformance;

    public override IEnumerator Init(NotesInitializeParam param)
    {
        collider.Initialize(OnTrigger);
        collider.SetEnableDebugRender(false);
        return base.Init(param);
    }

    public override void UpdateTime(float deltaTime)
    {
        // Taken before Advance moves the clock; read afterwards, both times would be equal and
        // GetCurrentTiming could not see a crossing.
        prevTime = timer;
        Advance(deltaTime);
        if (isAutoPerformance)
        {
            AutoPerformance();
        }
    }

    public override TimingType GetCurrentTiming()
    {
        if (!isMoving || isEnded)
        {
            return TimingType.None;
        }

        // The windows are narrower than a frame, so crossing the hit point counts as well.
        var hasCrossed = prevTime < MoveRequiredTime && timer >= MoveRequiredTime;
        // A window of 50 ms shrinks to 5 ms at speed 1, while a frame at 60 per second lasts about
        // 17 ms, so the clock can step right over it.
        return hasCrossed ? TimingType.Perfect : Judge(GetDiffBeatTime(), initializedParam.timeMagnification, WindowScale);
    }

    public override bool IsInRangedDetection() => GetCurrentTiming() == TimingType.Perfect;

    public override bool IsCheckOnBeat() => false;

    public override OnBeatNotesResult OnBeat(TapStatus status)
    {
        var result = CreateResultParamBase();
        result.tapStatus = status;
        result.resultType = IsInRangedDetection() ? ResultType.DetectionInRange : ResultType.None;
        return result;
    }

    public override bool CheckOutOfScreen(Canvas canvas)
    {
        var isGone = IsOutOfScreen(canvas);
        if (isGone)
        {
            OnEnd();
        }

        return isGone;
    }

    public override void AutoPerformance()
    {
        // With 2 seconds of travel, the tap goes out on the first update at 1.85 seconds or later;
        // the flag keeps it to one.
        if (!isPlayedAutoPerformance && !isEnded && GetDiffBeatTime() <= AutoJumpLead)
        {
            isPlayedAutoPerformance = true;
            onBeatAction?.Invoke(Result(ResultType.None, notesData, status: new TapStatus(NotesLaneType.Top, TapStatusType.Tap)));
        }
    }

    private void OnTrigger(ColliderObject.TriggerType type, Collider2D other)
    {
        // Reporting does not set isEnded, so later triggers report again until something else ends
        // the note.
        if (type != ColliderObject.TriggerType.Exit && !isEnded)
        {
            Report(ResultType.DetectionInRange, notesData, TimingType.Perfect);
        }
    }
}
