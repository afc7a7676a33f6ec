namespace Hexmoor.Engine;

/// <summary>Places the shown children of its object. While disabled it leaves them alone, and its settings can still be read.</summary>
public abstract class LayoutGroup : LayoutController, ILayoutContent
{
    private static readonly Vector2 topLeft = new(0, 1);

    private readonly List<RectTransform> members = [];
    private int childrenHash;
    private long childrenVersion = -1;

    public Padding Padding { get; set => Change(ref field, value); }

    public Alignment Alignment { get; set => Change(ref field, value); }

    /// <summary>Lays the last child out first.</summary>
    public bool Reverse { get; set => Change(ref field, value); }

    public abstract LayoutSize Measure(int axis);

    /// <summary>Whether the shown children, their order or their sizes differ from the last time that this was asked.</summary>
    internal bool ChildrenChanged()
    {
        var parent = Transform;
        if (parent.ChildrenVersion == childrenVersion)
        {
            return false;
        }

        childrenVersion = parent.ChildrenVersion;
        var hash = 0;
        for (var i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i).SceneObject;
            if (child.ActiveSelf)
            {
                hash = HashCode.Combine(hash, child.InstanceId, child.RectTransform.Rect);
            }
        }

        (hash, childrenHash) = (childrenHash, hash);
        return hash != childrenHash;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        LayoutSystem.Watch(this, true);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        LayoutSystem.Watch(this, false);
    }

    /// <summary>Puts a child at a distance from the left or the top edge.</summary>
    private protected static void Place(RectTransform child, int axis, float start, float length)
    {
        // Anchors become a point, so the size that stretched ones gave has to be carried over.
        var size = child.AnchorMin == child.AnchorMax ? child.SizeDelta : child.Rect.Size;
        var position = child.AnchoredPosition;
        size[axis] = length;
        position[axis] = axis == 0 ? start + length * child.Pivot.X : -start - length * (1 - child.Pivot.Y);
        child.SetPlacement(topLeft, topLeft, child.Pivot, position, size);
    }

    private protected List<RectTransform> Members()
    {
        members.Clear();
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(Reverse ? Transform.ChildCount - 1 - i : i);
            if (child.SceneObject.ActiveSelf && LayoutSystem.Working<LayoutElement>(child) is not { IgnoreLayout: true })
            {
                members.Add(child.RectTransform);
            }
        }

        return members;
    }

    private protected float RoomOn(int axis) => RectTransform.Rect.Size[axis] - Padding.Total(axis);

    private protected float StartOf(int axis, float used) => Padding.Start(axis) + (RoomOn(axis) - used) * Alignment.Share(axis);
}
