namespace Hexmoor.Engine;

public abstract partial class Transform
{
    // Fewer children than this are each tested against the clip, which is quicker than keeping their spans.
    private const int SpannedFrom = 8;

    private Vector2 reachMin;
    private Vector2 reachMax;
    private bool reachIsStale = true;
    private bool reachIsUnbounded;

    /// <summary>What the canvas painter knows of this object and all under it, kept here so that it is found without a search.</summary>
    internal CanvasPainter.Group? PaintedGroup { get; set; }

    // Each child's reach in this object's units, in the order of the children, as the last measure found it: laid side by side so
    // that a long list can be sifted without reading every child object.
    private ChildReach[] childReaches = [];

    // For many children, what their reaches span from the first child to each one and from each one to the last. Children that lie
    // in order, as a layout lines them up, are then found in sight by halving rather than by a test of each.
    private Span[] leadingSpans = [];
    private Span[] trailingSpans = [];

    /// <summary>
    /// Where the graphics of this object and of all under it may paint or take presses, in local units; null when something under it
    /// leaves the object's plane. Kept until a rectangle, pose, graphic or part of the tree below changes, so painting and hit tests
    /// can skip whole subtrees.
    /// </summary>
    internal Rect? Reach
    {
        get
        {
            if (reachIsStale)
            {
                MeasureReach();
            }

            return reachIsUnbounded ? null : Rect.FromMinMax(reachMin, Vector2.Max(reachMin, reachMax));
        }
    }

    /// <summary><see cref="Reach"/> in the parent's units; null also when the object leans out of the parent's plane.</summary>
    internal Rect? ReachInParent
    {
        get
        {
            if (Reach is not { } inner)
            {
                return null;
            }

            if (localRotation.IsIdentity && localPosition.Z == 0)
            {
                // Most widgets are only scaled and moved.
                var (scale, offset) = (new Vector2(localScale.X, localScale.Y), new Vector2(localPosition.X, localPosition.Y));
                var (from, to) = ((reachMin * scale) + offset, (reachMax * scale) + offset);
                return Rect.FromMinMax(Vector2.Min(from, to), Vector2.Max(from, to));
            }

            var m = LocalMatrix;
            if (m.M13 != 0 || m.M23 != 0 || m.M43 != 0)
            {
                return null;
            }

            var (min, max) = (new Vector2(float.PositiveInfinity), new Vector2(float.NegativeInfinity));
            foreach (var corner in (ReadOnlySpan<Vector2>)[inner.Min, inner.Max, new(inner.X, inner.YMax), new(inner.XMax, inner.Y)])
            {
                var mapped = new Vector2((corner.X * m.M11) + (corner.Y * m.M21) + m.M41, (corner.X * m.M12) + (corner.Y * m.M22) + m.M42);
                (min, max) = (Vector2.Min(min, mapped), Vector2.Max(max, mapped));
            }

            return Rect.FromMinMax(min, max);
        }
    }

    /// <summary>Whether the graphics under it paint anything at all.</summary>
    internal bool ReachIsEmpty
    {
        get
        {
            if (reachIsStale)
            {
                MeasureReach();
            }

            return !reachIsUnbounded && (reachMin.X > reachMax.X || reachMin.Y > reachMax.Y);
        }
    }

    /// <summary>
    /// Whether the child at <paramref name="index"/>, and all under it, paint and take presses nowhere inside <paramref name="sight"/>
    /// (in this object's units): it is hidden, has no graphic, or lies wholly outside.
    /// </summary>
    internal bool IsChildBeyond(int index, Rect sight)
    {
        if (reachIsStale)
        {
            MeasureReach();
        }

        ref readonly var child = ref childReaches[index];
        return child.Kind switch
        {
            ChildReachKind.Nothing => true,
            ChildReachKind.Unbounded => false,
            _ => child.Max.X < sight.X || child.Min.X > sight.XMax || child.Max.Y < sight.Y || child.Min.Y > sight.YMax,
        };
    }

    /// <summary>
    /// The children from <c>From</c> up to, not including, <c>To</c> that may paint inside <paramref name="sight"/> (in this object's
    /// units): every child before and after them is beyond it. Those within still want <see cref="IsChildBeyond"/> each.
    /// </summary>
    internal (int From, int To) ChildrenNear(Rect sight)
    {
        if (reachIsStale)
        {
            MeasureReach();
        }

        if (leadingSpans.Length != children.Count)
        {
            return (0, children.Count);
        }

        // Each side's test of a run of children holds for every shorter run, so the runs that lie wholly beyond can be halved into.
        var (low, high) = (0, children.Count);
        while (low < high)
        {
            var middle = (low + high) >>> 1;
            (low, high) = leadingSpans[middle].IsBeyond(sight) ? (middle + 1, high) : (low, middle);
        }

        var from = low;
        high = children.Count;
        while (low < high)
        {
            var middle = (low + high) >>> 1;
            (low, high) = trailingSpans[middle].IsBeyond(sight) ? (low, middle) : (middle + 1, high);
        }

        return (from, low);
    }

    /// <summary>Tells this object and those above it that what it paints may have moved or grown.</summary>
    internal void ReachChanged()
    {
        // A stale object's ancestors are all stale too, so the walk ends at the first one.
        reachIsStale = true;
        for (var above = Parent; above is { reachIsStale: false }; above = above.Parent)
        {
            above.reachIsStale = true;
        }
    }

    private void MeasureReach()
    {
        (reachMin, reachMax, reachIsUnbounded) = (new Vector2(float.PositiveInfinity), new Vector2(float.NegativeInfinity), false);
        var rect = SceneObject.RectTransform.Rect;
        var magnified = 1f;
        foreach (var component in SceneObject.ComponentArray)
        {
            switch (component)
            {
                case Graphic { Enabled: true } graphic:
                    var overhang = Math.Max(graphic.Overhang, graphic.HitMargin);
                    Include(rect.Min - new Vector2(overhang), rect.Max + new Vector2(overhang));
                    break;
                case Selectable { Enabled: true } control:
                    magnified = Math.Max(magnified, Math.Max(control.HoverScale, control.PressScale));
                    break;
            }
        }

        // Every child is measured, shown or not, so that a change under a hidden one still reaches this object.
        if (childReaches.Length != children.Count)
        {
            childReaches = children.Count == 0 ? [] : new ChildReach[children.Count];
        }

        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            var childReach = child.ReachInParent;
            if (!child.SceneObject.ActiveSelf || child.ReachIsEmpty)
            {
                childReaches[i] = default;
                continue;
            }

            if (childReach is not { } inner)
            {
                childReaches[i] = new ChildReach(default, default, ChildReachKind.Unbounded);
                reachIsUnbounded = true;
                continue;
            }

            childReaches[i] = new ChildReach(inner.Min, inner.Max, ChildReachKind.Bounded);
            Include(inner.Min, inner.Max);
        }

        MeasureSpans();

        if (magnified > 1 && reachMin.X <= reachMax.X)
        {
            // A control's look may grow it and all under it about the middle of its rectangle.
            var centre = rect.Center;
            (reachMin, reachMax) = (centre + ((reachMin - centre) * magnified), centre + ((reachMax - centre) * magnified));
        }

        reachIsStale = false;
    }

    private void MeasureSpans()
    {
        if (children.Count < SpannedFrom)
        {
            (leadingSpans, trailingSpans) = ([], []);
            return;
        }

        if (leadingSpans.Length != children.Count)
        {
            (leadingSpans, trailingSpans) = (new Span[children.Count], new Span[children.Count]);
        }

        var (leading, trailing) = (Span.None, Span.None);
        for (var i = 0; i < children.Count; i++)
        {
            leadingSpans[i] = leading = leading.With(childReaches[i]);
            var j = children.Count - 1 - i;
            trailingSpans[j] = trailing = trailing.With(childReaches[j]);
        }
    }

    private void Include(Vector2 min, Vector2 max) => (reachMin, reachMax) = (Vector2.Min(reachMin, min), Vector2.Max(reachMax, max));

    private enum ChildReachKind : byte
    {
        Nothing,
        Unbounded,
        Bounded,
    }

    private readonly record struct ChildReach(Vector2 Min, Vector2 Max, ChildReachKind Kind);

    /// <summary>The least rectangle around the reaches of a run of children; everything, once one of them is unbounded.</summary>
    private readonly record struct Span(Vector2 Min, Vector2 Max)
    {
        public static Span None => new(new Vector2(float.PositiveInfinity), new Vector2(float.NegativeInfinity));

        /// <summary>Whether every child of the run lies beyond one and the same side of <paramref name="sight"/>.</summary>
        public bool IsBeyond(Rect sight) => Max.X < sight.X || Min.X > sight.XMax || Max.Y < sight.Y || Min.Y > sight.YMax;

        public Span With(in ChildReach child) => child.Kind switch
        {
            ChildReachKind.Nothing => this,
            ChildReachKind.Unbounded => new Span(new Vector2(float.NegativeInfinity), new Vector2(float.PositiveInfinity)),
            _ => new Span(Vector2.Min(Min, child.Min), Vector2.Max(Max, child.Max)),
        };
    }
}
