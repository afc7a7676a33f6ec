namespace Hexmoor.Engine;

/// <summary>A control whose handle is dragged along its parent's rectangle.</summary>
public abstract class TrackControl : Selectable, IPotentialDragHandler, IDragHandler
{
    public TrackDirection Direction { get; set; }

    public RectTransform? Handle { get; set; }

    public Signal<float> ValueChanged { get; } = new();

    private protected int Axis => Direction is TrackDirection.LeftToRight or TrackDirection.RightToLeft ? 0 : 1;

    private bool IsReversed => Direction is TrackDirection.RightToLeft or TrackDirection.TopToBottom;

    public virtual void OnPotentialDrag(PointerEvent pointer) => pointer.UseDragThreshold = false;

    public abstract void OnDrag(PointerEvent pointer);

    protected override void OnEnable()
    {
        base.OnEnable();
        ShowValue();
    }

    private protected abstract void ShowValue();

    /// <summary>How far along the track of a part the pointer is: 0 at its start, 1 at its end, and beyond.</summary>
    private protected float ShareAt(PointerEvent pointer, RectTransform? part)
    {
        var track = part?.Parent?.RectTransform ?? RectTransform;
        var share = (track.ScreenToLocal(pointer.Position) - track.Rect.Min)[Axis] / Math.Max(1, track.Rect.Size[Axis]);
        return IsReversed ? 1 - share : share;
    }

    /// <summary>Anchors a part to a stretch of its track.</summary>
    private protected void Span(RectTransform? part, float from, float to)
    {
        if (part == null)
        {
            return;
        }

        var (min, max) = (part.AnchorMin, part.AnchorMax);
        (min[Axis], max[Axis]) = IsReversed ? (1 - to, 1 - from) : (from, to);
        part.SetPlacement(min, max, part.Pivot, part.AnchoredPosition, part.SizeDelta);
    }
}
