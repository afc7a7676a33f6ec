/*
 * Moves one runner at a time between two heights. Begin stores the order and resets the clock,
 * Update advances it each frame, and CurrentPosition holds the result for the owner to read.
 * EndFrameCount chooses the path: above zero the move is eased over that many sixtieths of a
 * second, otherwise it falls until it reaches the target height.
 */
using static RhythmGame.NotesManager;

namespace RhythmGame.Character;

/// <summary>A runner's move from one height to another: eased over a number of frames or, without one, a free fall.</summary>
public sealed class PlayerMovePositionParam
{
    public const float FramesPerSecond = 60;

    private const float gravity = 9.8f;
    private const float mass = 1.25f;

    private Vector3 fromPosition;
    private Vector3 toPosition;
    private Action? onEndMove;
    private float currentVelocityY;

    public bool IsMoving { get; private set; }

    public PlayerState OrderState { get; private set; }

    public NotesLaneType Lane { get; private set; }

    public int EndFrameCount { get; private set; }

    public float ElapsedTime { get; private set; }

    public Vector3 CurrentPosition { get; private set; }

    /// <summary>
    /// Zero throughout a free fall, which has no length to measure against. With 30 frames, 0.25
    /// seconds gives 0.5.
    /// </summary>
    public float ElapsedTimeClamp01 => EndFrameCount > 0 ? Maths.Clamp01(ElapsedTime / (EndFrameCount / FramesPerSecond)) : 0;

    public int ElapsedFrame => (int)(ElapsedTimeClamp01 * EndFrameCount);

    private bool IsRising => fromPosition.Y < toPosition.Y;

    public void Begin(PlayerState state, NotesLaneType lane, Vector3 from, Vector3 to, int frames, Action? onEnd)
    {
        (OrderState, Lane, EndFrameCount, onEndMove) = (state, lane, frames, onEnd);
        CurrentPosition = fromPosition = from;
        toPosition = to;
        ElapsedTime = currentVelocityY = 0;
        IsMoving = true;
    }

    /// <summary>
    /// Stops where the runner is, without calling onEndMove.
    /// </summary>
    public void MoveEndForce() => IsMoving = false;

    public void Update(float deltaTime)
    {
        if (!IsMoving)
        {
            return;
        }

        ElapsedTime += deltaTime;
        if (EndFrameCount > 0 ? Ease() : Fall())
        {
            // Cleared before the callback, so that the callback can begin the next move.
            IsMoving = false;
            onEndMove?.Invoke();
        }
    }

    private bool Ease()
    {
        var t = ElapsedTimeClamp01;
        // Halfway through, a rise feeds 0.75 into the smoothing and a descent 0.25: rises start
        // fast, descents start slowly.
        CurrentPosition = Maths.Lerp(fromPosition, toPosition, Maths.SmoothStep(0, 1, IsRising ? (2 * t) - (t * t) : t * t));
        return t >= 1;
    }

    private bool Fall()
    {
        currentVelocityY += ElapsedTime * gravity * mass;
        CurrentPosition = fromPosition with { Y = Maths.MoveTowards(CurrentPosition.Y, toPosition.Y, currentVelocityY) };
        // Exact equality works because MoveTowards stops on the target instead of passing it.
        return CurrentPosition.Y == toPosition.Y;
    }
}
