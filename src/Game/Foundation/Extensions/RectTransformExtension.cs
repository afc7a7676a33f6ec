/// <summary>Measures and tests rectangles in world space.</summary>
public static class RectTransformExtension
{
    private const int CornerCount = 4;

    public static Rect GetWorldRect(this RectTransform rect)
    {
        var corners = WorldCorners(rect);
        return new Rect(corners[0].XY(), Vector2.Abs(corners[2].XY() - corners[0].XY()));
    }

    /// <summary>A corner on the target's left or bottom edge counts; one on its right or top edge does not.</summary>
    public static int CountCornerContains(this RectTransform rect, Rect targetRect) =>
        WorldCorners(rect).Count(corner => targetRect.Contains(corner.XY()));

    public static bool IsVisibleAllCorners(this RectTransform rect, Rect targetRect) => rect.CountCornerContains(targetRect) == CornerCount;

    public static bool IsVisibleCorner(this RectTransform rect, Rect targetRect) => rect.CountCornerContains(targetRect) > 0;

    private static Vector3[] WorldCorners(RectTransform rect)
    {
        var corners = new Vector3[CornerCount];
        rect.GetWorldCorners(corners);
        return corners;
    }
}
