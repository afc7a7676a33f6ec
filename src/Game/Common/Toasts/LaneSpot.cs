namespace MIRLAK.Common;

/// <summary>
/// Keeps a toast with a place of its own, such as the bond toast at the top left or a call's notice, in the toasts' lane. It goes on
/// the node that holds the toast's box, its first child, directly on the screen: while the node is active it stands below the toasts
/// shown before it and claims its band, so that those coming after it stand below it in turn. The node moves, not the box, whose
/// own clips are left alone.
/// </summary>
public sealed class LaneSpot : BehaviourBase
{
    private RectTransform? holder;
    private float restY;
    private float top;
    private float height;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (Transform is RectTransform moved && moved.Parent is RectTransform screen && moved.ChildCount > 0
            && moved.GetChild(0) is RectTransform box)
        {
            (holder, restY) = (moved, moved.AnchoredPosition.Y);
            (top, height) = (screen.Rect.YMax - (moved.LocalPosition.Y + box.LocalPosition.Y + box.Rect.YMax), box.Rect.Height);
        }
    }

    protected override void OnLateFrame()
    {
        if (holder == null)
        {
            return;
        }

        var drop = ToastLane.Drop(this, top, height);
        ToastLane.Claim(this, top + drop, top + drop + height);
        Place(drop);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        ToastLane.Release(this);
        Place(0);
    }

    protected override void OnDestroy()
    {
        ToastLane.Release(this);
        base.OnDestroy();
    }

    private void Place(float drop)
    {
        if (holder != null && holder.AnchoredPosition.Y != restY - drop)
        {
            holder.AnchoredPosition = holder.AnchoredPosition with { Y = restY - drop };
        }
    }
}
