/*
 * Moves a runner between the heights of the lanes. MoveAsOrdered decides whether an order needs a
 * move, SetMovePositionParam begins it from the present height, UpdateMove advances it each frame
 * and OnMoved settles the lane at its end. currentPlayerHeight is the lane the game logic sees and
 * can differ from the drawn height: most moves set it at their start, a descent or a fall after
 * damage at its end.
 */
using static RhythmGame.Character.PlayerState;
using static RhythmGame.NotesManager;

namespace RhythmGame.Character;

public partial class PlayerCharacter
{
    protected NotesLaneType currentPlayerHeight = NotesLaneType.Bottom;

    /// <summary>
    /// The elapsedTime at which the last move ended; FollowUp measures the hover after a jump from
    /// it.
    /// </summary>
    private float movedPositionResultTime;

    public PlayerMovePositionParam MoveParam { get; } = new();

    protected bool IsOnGround => currentPlayerHeight == NotesLaneType.Bottom;

    public NotesLaneType GetCurrentPlayerHeight() => currentPlayerHeight;

    /// <summary>The length of a state's move, at 60 frames a second; 0 is a free fall.</summary>
    public virtual int CalcMoveFrame(PlayerState state) => state switch
    {
        Jump => 7,
        Attack or Attack_Double or Attack_Long or Attack_Barrage or Attack_Barrage_Finish => 5,
        Descent => 15,
        _ => 0,
    };

    public virtual int GetCurrentStateMoveFrame() => CalcMoveFrame(GetCurrentPlayerState());

    public void MovePositionImmediate(NotesLaneType lane) => SetHeightPosition(lane);

    public void SetHeightPosition(NotesLaneType lane)
    {
        currentPlayerHeight = lane;
        SetMoveY(AnchorOf(lane).Y);
    }

    /// <summary>Takes over the order, the height and the move of the member whose place this one takes.</summary>
    public virtual void CopyAnimationParameters(PlayerCharacter target)
    {
        currentPlayerHeight = target.currentPlayerHeight;
        rootMoveY.LocalPosition = target.rootMoveY.LocalPosition;
        MoveParam.MoveEndForce();
        ChangeAnimation(new PlayerAnimationParam { state = target.GetCurrentPlayerState(), position = currentPlayerHeight }, false);
        if (target.MoveParam is { IsMoving: true } move)
        {
            // Carries on with the frames that are left: a 15-frame descent copied after 6 frames
            // runs for 9 more from the copied height.
            SetMovePositionParam(move.OrderState, move.Lane, move.EndFrameCount - move.ElapsedFrame, false);
        }
    }

    protected void MoveAsOrdered(PlayerAnimationParam order)
    {
        // Damage has no move length of its own, so a hit in the air, or on the way up, borrows the
        // 15 frames of a descent and always ends at the bottom.
        if (order.state == Damage && (!IsOnGround || MoveParam is { IsMoving: true, Lane: not NotesLaneType.Bottom }))
        {
            SetMovePositionParam(Damage, NotesLaneType.Bottom, CalcMoveFrame(Descent), false);
            return;
        }

        // State and lane must both match for a running move to go on. An attack ordered during a
        // jump to the same lane therefore starts a new 5-frame move from the present height.
        var isUnderWay = MoveParam.IsMoving ? MoveParam.OrderState == order.state && MoveParam.Lane == order.position : currentPlayerHeight == order.position;
        if (!isUnderWay)
        {
            // Whoever falls keeps the old height until landing.
            SetMovePositionParam(order.state, order.position, GetCurrentStateMoveFrame(), order.state != Descent);
        }
    }

    protected void UpdateMove(float deltaTime)
    {
        if (MoveParam.IsMoving)
        {
            MoveParam.Update(deltaTime);
            SetMoveY(MoveParam.CurrentPosition.Y);
        }
    }

    private void SetMovePositionParam(PlayerState state, NotesLaneType lane, int frames, bool updateHeightImmediate)
    {
        MoveParam.Begin(state, lane, rootMoveY.LocalPosition, AnchorOf(lane), frames, OnMoved);
        currentPlayerHeight = updateHeightImmediate ? lane : currentPlayerHeight;
    }

    private void OnMoved()
    {
        currentPlayerHeight = MoveParam.Lane;
        movedPositionResultTime = elapsedTime;
        // Smoke marks a landing on the ground, and not before a first order has been followed by
        // another.
        PlayEffect(IsOnGround && prevAnimationParam is not null ? particleSmoke : null);
    }

    private void SetMoveY(float y) => rootMoveY.LocalPosition = rootMoveY.LocalPosition with { Y = y };

    private Vector3 AnchorOf(NotesLaneType lane) => (lane switch
    {
        NotesLaneType.Top => initParam.top,
        NotesLaneType.Middle => initParam.middle,
        NotesLaneType.Bottom => initParam.bottom,
        _ => null,
    })?.LocalPosition ?? Vector3.Zero;
}
