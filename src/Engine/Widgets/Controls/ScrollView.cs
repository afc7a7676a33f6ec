namespace Hexmoor.Engine;

/// <summary>Moves its content behind a viewport by drag, wheel or scroll bar. Positions set from code can be read back at once.</summary>
public partial class ScrollView : Behaviour
{
    private const float Tolerance = 0.01f;

    private (Rect Content, Rect View) reported;

    private (Vector2 Content, Vector2 View) settled;

    public RectTransform? Content { get; set; }

    /// <summary>Its own rectangle unless another is given.</summary>
    public RectTransform Viewport
    {
        get => field != null ? field : RectTransform;
        set;
    }

    public bool Horizontal { get; set; }

    public bool Vertical { get; set; } = true;

    public ScrollMovement Movement { get; set; } = ScrollMovement.Elastic;

    /// <summary>About how many seconds overscrolled content takes to spring back.</summary>
    public float Elasticity { get; set; } = 0.1f;

    public bool Inertia { get; set; } = true;

    /// <summary>The share of its speed that gliding content keeps after a second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Canvas units to a notch of the wheel.</summary>
    public float WheelStep { get; set; } = 80;

    public ScrollBar? HorizontalScrollBar { get; set; }

    public ScrollBar? VerticalScrollBar { get; set; }

    /// <summary>Whether content narrower or shorter than the viewport rests in its middle, rather than at its pivot's side.</summary>
    public bool CentreShort
    {
        get;
        set => (field, reported) = (value, default);
    }

    /// <summary>Whether a bar is hidden while all of the content is in view.</summary>
    public bool HideIdleBars { get; set; } = true;

    /// <summary>How far in from an edge of the viewport's mask the content fades out while more of it lies beyond that edge.</summary>
    public float EdgeFade
    {
        get;
        set => (field, reported) = (value, default);
    }

    [NotCopied]
    public Vector2 Velocity { get; set; }

    /// <summary>Raised late in every frame in which the content moved or a size changed, with the normalised position.</summary>
    public Signal<Vector2> ValueChanged { get; } = new();

    /// <summary>From (0, 0) at the bottom left to (1, 1) at the top right.</summary>
    [NotCopied]
    public Vector2 NormalizedPosition
    {
        get => new(PositionOn(0), PositionOn(1));
        set => (HorizontalNormalizedPosition, VerticalNormalizedPosition) = (value.X, value.Y);
    }

    [NotCopied]
    public float HorizontalNormalizedPosition
    {
        get => PositionOn(0);
        set => ScrollTo(0, value);
    }

    /// <summary>1 at the top, 0 at the bottom.</summary>
    [NotCopied]
    public float VerticalNormalizedPosition
    {
        get => PositionOn(1);
        set => ScrollTo(1, value);
    }

    /// <summary>The content in the viewport's space; if it is the smaller, grown about its pivot (or its middle) to the viewport's size.</summary>
    private Rect ContentBounds
    {
        get
        {
            if (Content == null)
            {
                return Viewport.Rect;
            }

            var bounds = Content.BoundsIn(Viewport);
            var shortfall = Vector2.Max(Vector2.Zero, Viewport.Rect.Size - bounds.Size);
            return new Rect(bounds.Min - shortfall * (CentreShort ? new Vector2(0.5f) : Content.Pivot), bounds.Size + shortfall);
        }
    }

    /// <summary>Scrolls as little as it takes for an object inside the content to show whole; one larger than the view shows its top and left.</summary>
    public void BringIntoView(RectTransform? target)
    {
        if (Content == null || target == null)
        {
            return;
        }

        LayoutSystem.Flush();
        var (item, view) = (target.BoundsIn(Viewport), Viewport.Rect);
        for (var axis = 0; axis < 2; axis++)
        {
            var range = RangeOn(axis);
            if (!Scrolls(axis) || range <= Tolerance)
            {
                continue;
            }

            // The content, and the object with it, moves by the shift; the top and the left win over the other side.
            var (low, high) = (view.Min[axis] - item.Min[axis], view.Max[axis] - item.Max[axis]);
            var shift = axis == 1 ? (item.Max[axis] > view.Max[axis] ? high : item.Min[axis] < view.Min[axis] ? low : 0)
                : (item.Min[axis] < view.Min[axis] ? low : item.Max[axis] > view.Max[axis] ? high : 0);
            var passed = view.Min[axis] - ContentBounds.Min[axis];
            ScrollTo(axis, Math.Clamp(passed - shift, 0, range) / range);
        }
    }

    public virtual void StopMovement() => Velocity = Vector2.Zero;

    protected override void OnEnable()
    {
        (reported, settled) = (default, default);
        HorizontalScrollBar?.ValueChanged.AddListener(OnHorizontalBar);
        VerticalScrollBar?.ValueChanged.AddListener(OnVerticalBar);
    }

    protected override void OnDisable()
    {
        HorizontalScrollBar?.ValueChanged.RemoveListener(OnHorizontalBar);
        VerticalScrollBar?.ValueChanged.RemoveListener(OnVerticalBar);
        IsDragging = false;
        Velocity = Vector2.Zero;
    }

    protected override void OnLateFrame()
    {
        if (Content == null)
        {
            return;
        }

        LayoutSystem.Flush();
        if (CentreShort && !IsDragging && (Content.Rect.Size, Viewport.Rect.Size) is var sizes && sizes != settled)
        {
            // Filled, emptied or resized: a row that does not fill its view stands in its middle at once, not after a glide.
            settled = sizes;
            Settle(Content);
        }

        Glide(Content, Time.UnscaledDelta);
        var now = (ContentBounds, Viewport.Rect);
        if (now != reported)
        {
            reported = now;
            ShowBar(HorizontalScrollBar, 0);
            ShowBar(VerticalScrollBar, 1);
            FadeEdges();
            ValueChanged.Invoke(NormalizedPosition);
        }
    }

    private bool Scrolls(int axis) => axis == 0 ? Horizontal : Vertical;

    private float RangeOn(int axis) => ContentBounds.Size[axis] - Viewport.Rect.Size[axis];

    private float PositionOn(int axis)
    {
        var range = RangeOn(axis);
        var passed = Viewport.Rect.Min[axis] - ContentBounds.Min[axis];
        if (range <= Tolerance)
        {
            return passed > Tolerance ? 1 : 0;
        }

        // Callers compare with the ends exactly, which rounding must not spoil.
        return Math.Abs(passed) < Tolerance ? 0 : Math.Abs(passed - range) < Tolerance ? 1 : passed / range;
    }

    private void ScrollTo(int axis, float position)
    {
        if (Content == null || !float.IsFinite(position))
        {
            return;
        }

        LayoutSystem.Flush();
        var (shift, velocity) = (Vector2.Zero, Velocity);
        shift[axis] = Viewport.Rect.Min[axis] - position * RangeOn(axis) - ContentBounds.Min[axis];
        velocity[axis] = 0;
        Content.AnchoredPosition += shift;
        Velocity = velocity;
    }

    private void FadeEdges()
    {
        if (EdgeFade <= 0 || Viewport.GetComponent<RectMask>() is not { } mask)
        {
            return;
        }

        var (content, view) = (ContentBounds, Viewport.Rect);
        // Never deeper than what lies beyond, so that a list scrolled a few units from its end does not wash out the row at that end.
        float Beyond(bool scrolls, float overhang) => scrolls && overhang > 1 ? Math.Min(EdgeFade, overhang) : 0;
        mask.Fade = new Padding(
            Beyond(Horizontal, view.X - content.X), Beyond(Vertical, content.YMax - view.YMax),
            Beyond(Horizontal, content.XMax - view.XMax), Beyond(Vertical, view.Y - content.Y));
    }

    private void OnHorizontalBar(float value) => ScrollTo(0, value);

    private void OnVerticalBar(float value) => ScrollTo(1, value);

    private void ShowBar(ScrollBar? bar, int axis)
    {
        if (bar == null)
        {
            return;
        }

        bar.Size = (Viewport.Rect.Size[axis] - Math.Abs(WayBack(Vector2.Zero)[axis])) / Math.Max(1, ContentBounds.Size[axis]);
        bar.SetWithoutNotify(PositionOn(axis));
        if (HideIdleBars)
        {
            bar.SceneObject.SetActive(RangeOn(axis) > 1);
        }
    }
}
