/// <summary>A scroll view inside another: a mainly vertical drag goes to the outer one, any other stays here.</summary>
public class ChildScrollRect : ScrollView
{
    [Bound] private ScrollView? parentScrollRect;

    private Vector2 startPos;
    private bool eventFixed;
    private bool parentEvent;
    private bool parentEventInit;

    public ScrollView? Parent
    {
        set => parentScrollRect = value;
    }

    public override void OnPotentialDrag(PointerEvent pointer)
    {
        startPos = pointer.Position;
        base.OnPotentialDrag(pointer);
    }

    public override void OnDrag(PointerEvent pointer)
    {
        if (!eventFixed)
        {
            var distance = Vector2.Abs(pointer.Position - startPos);
            eventFixed = distance.X != distance.Y;
            parentEvent = distance.X < distance.Y;
        }
        else if (parentEvent)
        {
            DragParent(pointer);
        }
        else
        {
            base.OnDrag(pointer);
        }
    }

    public override void OnEndDrag(PointerEvent pointer)
    {
        if (parentEvent)
        {
            parentScrollRect?.OnEndDrag(pointer);
        }

        // Also when the outer view had the drag: this one was told of its beginning, and would wait for its end.
        base.OnEndDrag(pointer);
        ForgetDrag();
    }

    public override void OnPressCancel()
    {
        parentScrollRect?.OnPressCancel();
        base.OnPressCancel();
        ForgetDrag();
    }

    private void DragParent(PointerEvent pointer)
    {
        if (!parentEventInit)
        {
            parentEventInit = true;
            parentScrollRect?.OnPotentialDrag(pointer);
            parentScrollRect?.OnBeginDrag(pointer);
        }

        parentScrollRect?.OnDrag(pointer);
    }

    private void ForgetDrag() => eventFixed = parentEvent = parentEventInit = false;
}
