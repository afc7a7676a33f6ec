/*
 * Moves a note from its start to the hit point and finds when it has left the screen. StartMove
 * records the start and sets the timer, Advance adds the frame's time and calls Move, and Move
 * places the note by Progress on a straight line, a curve or a bounce. Start and landing points
 * are kept in the parent's space and turned into world positions when read. CheckOutOfScreen then
 * ends the note.
 */
using static RhythmGame.NotesManager;

namespace RhythmGame;

public partial class NotesObject
{
    /// <summary>How far past the screen's edge, in screen points, a note counts as gone.</summary>
    public const float CorectionValueOutOfScreen = 200;

    protected Transform? beatPoint;

    [Bound] private RectTransform? rootMovePositionY;
    [Bound] private RectTransform? rootBoundLandPoint;
    [Bound] private RectTransform? rectNotesImage;

    private Vector3 startInParent;
    private Vector3 landInParent;
    private Vector3 initPosMoveY;

    /// <summary>Where the travel began, in the world. It is kept in the parent's space, since the view zooms and shakes under way.</summary>
    protected Vector3 initPos
    {
        get => ToWorld(startInParent);
        set => startInParent = ToParent(value);
    }

    /// <summary>
    /// Without a hit point the target is the start itself, so a straight note stands still.
    /// </summary>
    protected Vector3 Target => beatPoint?.Position ?? initPos;

    /// <summary>
    /// Not limited to 1: it keeps growing past the hit point, which carries a straight note onward.
    /// A travel time of 0 counts as arrived.
    /// </summary>
    private float Progress => MoveRequiredTime > 0 ? timer / MoveRequiredTime : 1;

    public virtual void ResetShadowPosition() => LowerToGround(rootShadow);

    public void ResetPositionZ() => Transform.LocalPosition = Transform.LocalPosition with { Z = 0 };

    public virtual void StartMove(float elapsedTimeOffset)
    {
        initPos = Transform.Position;
        initPosMoveY = rootMovePositionY?.LocalPosition ?? default;
        landInParent = ToParent(rootBoundLandPoint?.Position ?? default);
        animator?.Play(RunState);
        isMoving = true;
        // An offset starts a late note part of the way along: 0.3 of a travel time of 1.5 begins
        // at a Progress of 0.2.
        timer = elapsedTimeOffset;
    }

    public virtual void Move()
    {
        switch (notesData?.moveType)
        {
            case MoveType.Curve or MoveType.ReverseCurve:
                MoveOnCurve();
                break;
            case MoveType.Bound when initializedParam.root is { } path:
                var point = path.GetBoundPoint(ToWorld(landInParent), MoveRequiredTime, Progress);
                // The note takes only X and its child the height, as on a curve. A bounce without
                // a path falls to the next case and goes straight.
                Transform.Position = Transform.Position with { X = point.X };
                rootMovePositionY?.Position = rootMovePositionY.Position with { Y = point.Y };
                break;
            case MoveType.Straight or MoveType.Bound:
                Transform.Position = CalcPositionMoveStraight(false);
                break;
        }

        ResetPositionZ();
    }

    public virtual Vector3 CalcPositionMoveStraight(bool XOnly)
    {
        var start = initPos;
        var point = start + ((Target - start) * Progress);
        return XOnly ? start with { X = point.X } : point;
    }

    /// <summary>
    /// Without a path, the control point lies midway in X at the target's height. From X 1000 to 0
    /// at a Progress of 1.2, the final step shifts X by a further -200.
    /// </summary>
    public Vector3 CalcPositionMoveCurve()
    {
        var (start, target, t) = (initPos, Target, Progress);
        var point = initializedParam.root?.GetBezieCurvePoint(t)
            ?? NotesSpawnRoot.CalcBezie(start, [((start + target) / 2) with { Y = target.Y }], target, t);

        // Past the hit point the note carries on at its mean speed.
        point.X += (target.X - start.X) * MathF.Max(0, t - 1);
        return point;
    }

    public virtual bool CheckOutOfScreen(Canvas canvas)
    {
        if (!IsOutOfScreen(canvas))
        {
            return false;
        }

        // An ended note has already been settled, so only an open one is reported as passed; OnEnd
        // runs for both.
        if (!isEnded)
        {
            ReportPass();
        }

        OnEnd();
        return true;
    }

    /// <summary>
    /// Only the left edge counts. With that edge at 0, the note is gone once its right side is
    /// below -200.
    /// </summary>
    public virtual bool IsOutOfScreen(Canvas canvas) =>
        ScreenRect(canvas).XMax + CorectionValueOutOfScreen < ScreenRectOf(canvas.RectTransform, canvas).XMin;

    protected static Rect ScreenRectOf(RectTransform area, Canvas canvas)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        area.GetWorldCorners(corners);
        var camera = canvas.ViewCamera;
        return Rect.FromMinMax(RectPoints.WorldToScreen(camera, corners[0]), RectPoints.WorldToScreen(camera, corners[2]));
    }

    protected Rect ScreenRect(Canvas canvas) => ScreenRectOf(rectNotesImage ?? RectTransform, canvas);

    protected void Advance(float deltaTime)
    {
        timer += deltaTime;
        if (isMoving)
        {
            Move();
        }
    }

    /// <summary>
    /// Subtracts from the shadow's present position, so each further call lowers it again by the
    /// parent's height.
    /// </summary>
    protected void LowerToGround(RectTransform? shadow) => shadow?.LocalPosition -= new Vector3(0, Transform.Parent?.LocalPosition.Y ?? 0, 0);

    // The note stays at its starting height and a child carries the curve, so that the shadow keeps to the ground.
    private void MoveOnCurve()
    {
        var point = CalcPositionMoveCurve();
        Transform.Position = point;
        // The note was put on the curve first so that its height can be read in the parent's
        // space. The child has to take that height before the note returns to its starting level.
        rootMovePositionY?.LocalPosition = initPosMoveY with { Y = Transform.LocalPosition.Y };
        Transform.Position = point with { Y = initPos.Y };
    }

    private Vector3 ToWorld(Vector3 point) => Transform.Parent?.TransformPoint(point) ?? point;

    private Vector3 ToParent(Vector3 point) => Transform.Parent?.InverseTransformPoint(point) ?? point;
}
