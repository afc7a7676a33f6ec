namespace Hexmoor.Engine;

/// <summary>A transform with a rectangle that hangs on its parent's by anchors. Every value can be read back at once.</summary>
public sealed class RectTransform : Transform
{
    private static readonly Vector2 Centre = new(0.5f);
    private static readonly Vector2 DefaultSize = new(100);

    private Vector2 anchorMin = Centre;
    private Vector2 anchorMax = Centre;
    private Vector2 pivot = Centre;
    private Vector2 anchoredPosition;
    private Vector2 sizeDelta = DefaultSize;

    internal RectTransform()
    {
    }

    /// <summary>The rectangle in local space, where the pivot is the origin.</summary>
    public Rect Rect { get; private set; } = new(-DefaultSize * Centre, DefaultSize);

    public Vector2 AnchorMin
    {
        get => anchorMin;
        set => Change(ref anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => anchorMax;
        set => Change(ref anchorMax, value);
    }

    public Vector2 Pivot
    {
        get => pivot;
        set => Change(ref pivot, value);
    }

    /// <summary>Where the pivot lies, measured from the anchors.</summary>
    public Vector2 AnchoredPosition
    {
        get => anchoredPosition;
        set => Change(ref anchoredPosition, value);
    }

    public Vector3 AnchoredPosition3D
    {
        get => new(anchoredPosition, LocalPosition.Z);
        set
        {
            StoreLocalPosition(LocalPosition with { Z = value.Z });
            AnchoredPosition = value.XY();
        }
    }

    /// <summary>The size beyond the span of the anchors; the size itself when they coincide.</summary>
    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set => Change(ref sizeDelta, value);
    }

    /// <summary>The lower left corner, measured from the lower left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => anchoredPosition - (sizeDelta * pivot);
        set => SetOffsets(value, OffsetMax);
    }

    /// <summary>The upper right corner, measured from the upper right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => anchoredPosition + (sizeDelta * (Vector2.One - pivot));
        set => SetOffsets(OffsetMin, value);
    }

    /// <summary>The real width. Setting it leaves the anchors alone.</summary>
    public float Width
    {
        get => Rect.Width;
        set => SizeDelta = sizeDelta with { X = value - AnchorSpan.X };
    }

    /// <summary>The real height. Setting it leaves the anchors alone.</summary>
    public float Height
    {
        get => Rect.Height;
        set => SizeDelta = sizeDelta with { Y = value - AnchorSpan.Y };
    }

    private Rect ParentRect => Parent?.RectTransform.Rect ?? default;

    private Vector2 AnchorSpan => (anchorMax - anchorMin) * ParentRect.Size;

    private Vector2 AnchorPoint => ParentRect.Min + (ParentRect.Size * (anchorMin + ((anchorMax - anchorMin) * pivot)));

    /// <summary>Sets everything that places the rectangle, with at most one size notification.</summary>
    public void SetPlacement(Vector2 minAnchor, Vector2 maxAnchor, Vector2 pivotPoint, Vector2 position, Vector2 size)
    {
        (anchorMin, anchorMax, pivot, anchoredPosition, sizeDelta) = (minAnchor, maxAnchor, pivotPoint, position, size);
        Refresh();
    }

    public void SetOffsets(Vector2 min, Vector2 max) => SetPlacement(anchorMin, anchorMax, pivot, min + ((max - min) * pivot), max - min);

    /// <summary>Makes the rectangle cover its parent's.</summary>
    public void Fill() => SetPlacement(Vector2.Zero, Vector2.One, pivot, Vector2.Zero, Vector2.Zero);

    /// <summary>Writes the corners clockwise from the lower left.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        corners[0] = TransformPoint(new Vector3(Rect.XMin, Rect.YMin, 0));
        corners[1] = TransformPoint(new Vector3(Rect.XMin, Rect.YMax, 0));
        corners[2] = TransformPoint(new Vector3(Rect.XMax, Rect.YMax, 0));
        corners[3] = TransformPoint(new Vector3(Rect.XMax, Rect.YMin, 0));
    }

    internal void Refresh()
    {
        StoreLocalPosition(new Vector3(AnchorPoint + anchoredPosition, LocalPosition.Z));
        Vector2 size = AnchorSpan + sizeDelta;
        var rect = new Rect(-size * pivot, size);
        if (rect == Rect)
        {
            return;
        }

        Rect = rect;
        ReachChanged();
        Parent?.MarkChildrenChanged();
        Invalidate();
        for (int i = 0; i < ChildCount; i++)
        {
            GetChild(i).RectTransform.Refresh();
        }

        NotifyBehaviours(static behaviour => behaviour.NotifyRectSizeChanged());
    }

    private protected override void OnLocalPositionSet() => anchoredPosition = LocalPosition.XY() - AnchorPoint;

    private void Change(ref Vector2 stored, Vector2 value)
    {
        if (stored != value)
        {
            stored = value;
            Refresh();
        }
    }
}
