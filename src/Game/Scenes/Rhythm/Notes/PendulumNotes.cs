/*
 * Plays a swing clip in step with the note's clock, so that the clip's halfway point falls on the
 * hit time. Init measures the clip and derives its speed, StartMove starts it, and UpdateTime then
 * sets its position from the timer on every update until the note ends. The debug line follows the
 * figure until a hit.
 */
using static RhythmGame.NotesManager;

namespace RhythmGame;

/// <summary>A note that swings in on a rope and is hit at the bottom of its swing. Its clip moves it.</summary>
public sealed class PendulumNotes : NotesObject
{
    public const float JustPointOfRunAnimation = 0.5f;

    [Bound] private RawImage imageChara = null!;

    private float runAnimationSpeed = 1;
    private float animationLength;
    private Vector3 InitLineLocal;
    private bool isUpdateLine = true;

    /// <summary>
    /// The share of the clip done. A clip of 2 seconds and a travel of 1.6 give a speed of 0.625,
    /// so at 1.6 seconds this is 1.6 / 3.2 = 0.5.
    /// </summary>
    private float Swing => timer / (animationLength / runAnimationSpeed);

    public override IEnumerator Init(NotesInitializeParam param)
    {
        // The base must adopt the parameters first, because MoveRequiredTime below is worked out
        // from them.
        yield return base.Init(param);
        if (animator?.GetClip(RunState) is { } swing)
        {
            animationLength = swing.Length;
            runAnimationSpeed = swing.Length * JustPointOfRunAnimation / MoveRequiredTime;
        }

        InitLineLocal = rootDebugHitLine?.LocalPosition ?? default;
        UpdateLinePosition();
    }

    public void UpdateLinePosition()
    {
        rootDebugHitLine?.Position = imageChara.Transform.Position;
        // Only the sideways position follows the figure; the height goes back to the one kept by
        // Init.
        rootDebugHitLine?.LocalPosition = rootDebugHitLine.LocalPosition with { Y = InitLineLocal.Y };
    }

    public override void StartMove(float elapsedTimeOffset)
    {
        isMoving = true;
        timer = elapsedTimeOffset;
        animator?.Speed = runAnimationSpeed;
        animator?.Play(RunState, Swing);
    }

    public override void UpdateTime(float deltaTime)
    {
        timer += deltaTime;
        if (!isEnded)
        {
            animator?.Play(RunState, Swing);
            PassIfMissed();
        }

        // Left out of automatic play, a pendulum would be missed in every demonstration.
        if (isAutoPerformance)
        {
            AutoPerformance();
        }

        if (isUpdateLine)
        {
            UpdateLinePosition();
        }
    }

    public override OnBeatNotesResult OnBeat(TapStatus status)
    {
        var result = base.OnBeat(status);
        // Once false this stays false, so the line remains where the hit was made.
        isUpdateLine &= result.resultType != OnBeatNotesResult.ResultType.Hit;
        return result;
    }

    public override bool CheckOutOfScreen(Canvas canvas)
    {
        // The end of the clip stands in for leaving the screen, so the canvas is not consulted.
        var hasSwung = animator != null && animator.IsInState(RunState) && animator.NormalizedTime >= 1;
        if (hasSwung)
        {
            OnEnd();
        }

        return hasSwung;
    }
}
