namespace MIRLAK.SceneContacts;

/// <summary>
/// A page's scroll view that keeps the drags that start up or down, and hands those that start sideways to the details screen, which
/// turns to the next card with them.
/// </summary>
public sealed class CardInfoLimitScrollRect : ScrollView
{
    private const float Still = 1e-10f;

    private DragRelay? eventTrigger;
    private Vector2 startPos;
    private bool isCheck;
    private bool isScroll = true;

    public void SetEventTrigger(DragRelay trigger) => eventTrigger = trigger;

    /// <summary>Whether a first movement of this size belongs to the scroll view; null while it cannot yet be told.</summary>
    public static bool? Decide(Vector2 delta) =>
        delta.LengthSquared() < Still || Math.Abs(delta.X) == Math.Abs(delta.Y) ? null : Math.Abs(delta.X) < Math.Abs(delta.Y);

    public override void OnPotentialDrag(PointerEvent pointer)
    {
        (isCheck, isScroll, startPos) = (false, true, pointer.Position);
        base.OnPotentialDrag(pointer);
    }

    public override void OnBeginDrag(PointerEvent pointer)
    {
        Check(pointer);
        if (isScroll)
        {
            base.OnBeginDrag(pointer);
        }
    }

    public override void OnDrag(PointerEvent pointer)
    {
        Check(pointer);
        if (isScroll)
        {
            base.OnDrag(pointer);
        }
        else
        {
            eventTrigger?.OnDrag(pointer);
        }
    }

    public override void OnEndDrag(PointerEvent pointer)
    {
        if (isScroll)
        {
            base.OnEndDrag(pointer);
        }
        else
        {
            eventTrigger?.OnEndDrag(pointer);
        }
    }

    private void Check(PointerEvent pointer)
    {
        if (isCheck || Decide(pointer.Position - startPos) is not { } scrolls)
        {
            return;
        }

        (isCheck, isScroll) = (true, scrolls);
        if (!scrolls)
        {
            eventTrigger?.OnBeginDrag(pointer);
        }
    }
}
