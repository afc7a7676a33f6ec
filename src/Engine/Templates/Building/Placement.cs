/*
 * Collects an object's placing attributes one at a time, then solves each axis on its own. TrySet
 * stores what an attribute says in the horizontal or vertical Axis, and ApplyTo resolves both and
 * hands the results to the RectTransform in one call. Nothing reaches the rect earlier, because
 * what one attribute means depends on which others were given. Where two attributes set the same
 * value the later one wins, and an anchor clears the edges set before it.
 */
namespace Hexmoor.Engine;

/// <summary>Gathers an object's placing attributes and turns them into anchors, pivot, position and size.</summary>
internal sealed class Placement
{
    /// <summary>
    /// Used when an axis has a point or a position but no size: x="5" alone gives 100 wide, centred
    /// 5 right of the parent's middle.
    /// </summary>
    private const float DefaultSize = 100;

    private readonly Axis horizontal = new();
    private readonly Axis vertical = new();

    /// <summary>False if the attribute is not about placing.</summary>
    public bool TrySet(string name, string value)
    {
        switch (name)
        {
            case "anchor":
                SetAnchor(value);
                return true;
            case "inset":
                SetInset(ValueParser.Numbers(value));
                return true;
            // A name may leave one axis null, as "top" does across, and Resolve then picks that
            // axis's pivot itself.
            case "pivot":
                (horizontal.Pivot, vertical.Pivot) = char.IsLetter(value[0]) ? NamedPoint(value) : Both(value);
                return true;
            case "at":
                (horizontal.Position, vertical.Position) = Both(value);
                return true;
            case "size":
                (horizontal.Size, vertical.Size) = Both(value);
                return true;
            case "x" or "width" or "left" or "right":
                horizontal.Set(name, ValueParser.Number(value));
                return true;
            case "y" or "height" or "bottom" or "top":
                vertical.Set(name, ValueParser.Number(value));
                return true;
            default:
                return false;
        }
    }

    public void ApplyTo(RectTransform rect)
    {
        Span x = horizontal.Resolve();
        Span y = vertical.Resolve();
        rect.SetPlacement(new(x.Min, y.Min), new(x.Max, y.Max), new(x.Pivot, y.Pivot), new(x.Position, y.Position), new(x.Size, y.Size));
    }

    private static (float?, float?) Both(string value)
    {
        Vector2 pair = ValueParser.Pair(value);
        return (pair.X, pair.Y);
    }

    /// <summary>An axis that the name does not mention is null.</summary>
    private static (float? X, float? Y) NamedPoint(string name) => name.Split('-', ' ').Aggregate(
        (X: (float?)null, Y: (float?)null),
        (point, word) => word switch
        {
            "left" => (0, point.Y),
            "right" => (1, point.Y),
            "bottom" => (point.X, 0),
            "top" => (point.X, 1),
            "center" => (point.X ?? 0.5f, point.Y ?? 0.5f),
            _ => throw new FormatException($"'{name}' is not fill, center, top, top-left or the like."),
        });

    /// <summary>
    /// Edges given earlier are dropped here, so left="10" counts only after the anchor. Size,
    /// position and insets stay.
    /// </summary>
    private void SetAnchor(string value)
    {
        (horizontal.Low, horizontal.High, vertical.Low, vertical.High) = (null, null, null, null);
        // A point sets Min and Max alike. "top" gives 1 upwards and null across, so with a height
        // but no width or x the object becomes a bar over the parent's full width.
        if (value != "fill" && char.IsLetter(value[0]))
        {
            (horizontal.Min, vertical.Min) = (horizontal.Max, vertical.Max) = NamedPoint(value);
            return;
        }

        Vector4 anchors = value == "fill" ? new Vector4(0, 0, 1, 1) : ValueParser.Parse<Vector4>(value);
        (horizontal.Min, vertical.Min, horizontal.Max, vertical.Max) = (anchors.X, anchors.Y, anchors.Z, anchors.W);
    }

    private void SetInset(float[] values)
    {
        (horizontal.LowInset, vertical.HighInset, horizontal.HighInset, vertical.LowInset) = values switch
        {
            [var all] => (all, all, all, all),
            [var x, var y] => (x, y, x, y),
            [var left, var top, var right, var bottom] => (left, top, right, bottom),
            _ => throw new FormatException("An inset is one number, two (across, up and down) or four (left, top, right, bottom)."),
        };
    }

    private readonly record struct Span(float Min, float Max, float Pivot, float Position, float Size);

    private sealed class Axis
    {
        public float? Min { get; set; }

        public float? Max { get; set; }

        public float? Pivot { get; set; }

        public float? Position { get; set; }

        public float? Size { get; set; }

        /// <summary>The distance from the parent's left or bottom edge.</summary>
        public float? Low { get; set; }

        public float? High { get; set; }

        public float LowInset { get; set; }

        public float HighInset { get; set; }

        public void Set(string name, float value) => _ = name switch
        {
            "x" or "y" => Position = value,
            "width" or "height" => Size = value,
            "left" or "bottom" => Low = value,
            _ => High = value,
        };

        public Span Resolve()
        {
            // An inset is only a fallback distance. Unlike Low or High, it does not decide which
            // edge the axis hangs on.
            float low = Low ?? LowInset;
            float high = High ?? HighInset;
            // One edge together with a size beats the span: anchor="fill" width="50" left="0" is a
            // strip 50 wide at the left edge.
            bool hasSpan = Min != Max && (Size is null || (Low is null) == (High is null));
            // Two edges stretch the axis, and so does the lack of any size, point and position:
            // left="10" alone runs from 10 to the parent's far edge.
            if (hasSpan || (Low is not null && High is not null) || (Size is null && Min is null && Position is null))
            {
                float middle = Pivot ?? 0.5f;
                (float min, float max) = hasSpan ? (Min!.Value, Max!.Value) : (0, 1);
                // Size is relative to the distance between the anchors, so margins make it
                // negative. Left 10, right 30 and pivot 0.5 give position 10 - 40 * 0.5 = -10 and
                // size -40.
                return new Span(min, max, middle, low - ((low + high) * middle) + (Position ?? 0), -low - high);
            }

            float anchor = Low is not null ? 0 : High is not null ? 1 : Min ?? 0.5f;
            float pivot = Pivot ?? (anchor is 0 or 1 ? anchor : 0.5f);
            float size = Size ?? DefaultSize;
            // Position is that of the pivot, so the part of the size between edge and pivot is
            // added. right="20" width="100" has pivot 1 and gives -20; with pivot 0.5 it gives -20
            // - 50 = -70.
            float fromEdge = Low is not null ? low + (size * pivot)
                : High is not null ? -high - (size * (1 - pivot))
                : anchor == 0 ? low : anchor == 1 ? -high : 0;
            return new Span(anchor, anchor, pivot, fromEdge + (Position ?? 0), size);
        }
    }
}
