namespace Hexmoor.Engine;

/// <summary>Every flat shape is a closed run of points, thickened by a radius: one point makes a circle, two a capsule.</summary>
internal readonly ref struct Outline2D(ReadOnlySpan<Vector2> points, float radius)
{
    private const float ApartMargin = 1e-3f;

    private readonly ReadOnlySpan<Vector2> points = points;
    private readonly float radius = radius;

    public bool Contains(Vector2 point) => Overlaps(new Outline2D(new ReadOnlySpan<Vector2>(in point), 0));

    public bool Overlaps(Outline2D other)
    {
        if (points.IsEmpty || other.points.IsEmpty || AreApart(other))
        {
            return false;
        }

        for (var i = 0; i < points.Length; i++)
        {
            for (var j = 0; j < other.points.Length; j++)
            {
                if (Distance(points[i], After(i), other.points[j], other.After(j)) <= radius + other.radius)
                {
                    return true;
                }
            }
        }

        return Encloses(other.points[0]) || other.Encloses(points[0]);
    }

    public Rect Bounds()
    {
        var (min, max) = points.IsEmpty ? default : Extent(points);
        return new Rect(min.X - radius, min.Y - radius, max.X - min.X + 2 * radius, max.Y - min.Y + 2 * radius);
    }

    /// <summary>
    /// Whether the two lie further apart along an axis than their radii reach, so that no pair of their edges can meet: a test of
    /// the points alone, where the edges' distances cost a few dozen operations for each pair. The margin is far above what rounding
    /// moves those distances, so that a pair that the edges would find touching is never taken for apart.
    /// </summary>
    private bool AreApart(Outline2D other)
    {
        var (min, max) = Extent(points);
        var (otherMin, otherMax) = Extent(other.points);
        var magnitude = Vector2.Max(Vector2.Abs(min), Vector2.Max(Vector2.Abs(max), Vector2.Max(Vector2.Abs(otherMin), Vector2.Abs(otherMax))));
        var reach = radius + other.radius + (ApartMargin * (1 + radius + other.radius + Math.Max(magnitude.X, magnitude.Y)));
        var gap = Vector2.Max(otherMin - max, min - otherMax);
        return gap.X > reach || gap.Y > reach;
    }

    private static (Vector2 Min, Vector2 Max) Extent(ReadOnlySpan<Vector2> points)
    {
        var (min, max) = (points[0], points[0]);
        foreach (var point in points)
        {
            (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));
        }

        return (min, max);
    }

    private static float Distance(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        var crosses = Side(a, b, c) * Side(a, b, d) < 0 && Side(c, d, a) * Side(c, d, b) < 0;
        return crosses ? 0 : Math.Min(Math.Min(Distance(a, c, d), Distance(b, c, d)), Math.Min(Distance(c, a, b), Distance(d, a, b)));
    }

    private static float Distance(Vector2 point, Vector2 from, Vector2 to)
    {
        var along = to - from;
        var share = along == Vector2.Zero ? 0 : Math.Clamp(Vector2.Dot(point - from, along) / along.LengthSquared(), 0, 1);
        return Vector2.Distance(point, from + along * share);
    }

    private static float Side(Vector2 from, Vector2 to, Vector2 point) => Vector2.Cross(to - from, point - from);

    private Vector2 After(int index) => points[(index + 1) % points.Length];

    private bool Encloses(Vector2 point)
    {
        var inside = false;
        for (var i = 0; i < points.Length; i++)
        {
            var (a, b) = (points[i], After(i));
            inside ^= (a.Y > point.Y) != (b.Y > point.Y) && point.X < a.X + (point.Y - a.Y) / (b.Y - a.Y) * (b.X - a.X);
        }

        return inside;
    }
}
