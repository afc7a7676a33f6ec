namespace RhythmGame;

/// <summary>A path on which notes travel.</summary>
public sealed class NotesSpawnRoot : Behaviour
{
    [Bound] private RootType type = RootType.None;
    [Bound] private RectTransform start = null!;
    [Bound] private RectTransform end = null!;
    [Bound] private List<RectTransform> midPoints = [];
    [Bound] private int baseBoundCount = 1;
    [Bound] private float adjustBoundMoveTime = 0;

    public enum RootType
    {
        None = 0,
        StraightLineToTopLane = 1,
        StraightLineToBottomLane = 2,
        StraightLineToMiddleLane = 3,
        BoundLineToBottomLane = 4,
        PendulumToTopLane = 5,
        PendulumToBottomLane = 6,
        CurveLineTopToTop = 7,
        CurveLineTopToBottom = 8,
        CurveLineBottomToTop = 9,
        CurveLineBottomToBottom = 10,
    }

    public RectTransform Start => start;

    public RootType Type => type;

    /// <summary>The first two control points count as one, at their middle. Without any, the answer is the origin.</summary>
    public static Vector3 CalcBezie(Vector3 start, ReadOnlySpan<Vector3> mids, Vector3 end, float t)
    {
        if (mids.IsEmpty)
        {
            return Vector3.Zero;
        }

        Span<Vector3> level = stackalloc Vector3[mids.Length + 1];
        var count = 0;
        level[count++] = Maths.Lerp(start, mids[0], t);
        for (var i = 1; i < mids.Length - 1; i++)
        {
            level[count++] = Maths.Lerp(mids[i], mids[i + 1], t);
        }

        level[count++] = Maths.Lerp(mids[^1], end, t);
        while (--count > 0)
        {
            for (var i = 0; i < count; i++)
            {
                level[i] = Maths.Lerp(level[i], level[i + 1], t);
            }
        }

        return level[0];
    }

    /// <summary>
    /// A bounce leftwards from the start, as far as the start lies from the end, down to the bound point's height as many times as the
    /// count. It follows the share of the travel done, so the travel's length in seconds leaves its shape as it is.
    /// </summary>
    public static Vector3 CalcBound(float boundCount, Vector3 start, Vector3 boundPoint, Vector3 end, float moveTime, float t)
    {
        var fall = 1 - MathF.Abs(MathF.Cos(MathF.PI * boundCount * t));
        return new Vector3(start.X - (Vector3.Distance(start, end) * t), start.Y + ((boundPoint.Y - start.Y) * fall), start.Z);
    }

    /// <summary>Lets the path end level with a mark, whose distance depends on the window's shape.</summary>
    public void EndAt(Transform mark) => end.Position = end.Position with { X = mark.Position.X };

    public Vector3 GetBezieCurvePoint(float t)
    {
        Span<Vector3> mids = stackalloc Vector3[midPoints.Count];
        for (var i = 0; i < mids.Length; i++)
        {
            mids[i] = midPoints[i].Position;
        }

        return CalcBezie(start.Position, mids, end.Position, t);
    }

    public Vector3 GetBoundPoint(Vector3 boundPoint, float moveTime, float t) =>
        CalcBound(baseBoundCount / (1 + adjustBoundMoveTime), start.Position, boundPoint, end.Position, moveTime, t);
}
