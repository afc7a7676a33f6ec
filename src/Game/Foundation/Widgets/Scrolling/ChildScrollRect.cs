/// <summary>A scroll view inside another: a mainly vertical drag goes to the outer one, any other stays here. Unless it is told
/// which the outer one is, it is the nearest scroll view above it.</summary>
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

    private ScrollView? Outer => parentScrollRect ??= Transform.Parent?.GetComponentInParent<ScrollView>();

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
            Outer?.OnEndDrag(pointer);
        }

        // Also when the outer view had the drag: this one was told of its beginning, and would wait for its end.
        base.OnEndDrag(pointer);
        ForgetDrag();
    }

    public override void OnPressCancel()
    {
        Outer?.OnPressCancel();
        base.OnPressCancel();
        ForgetDrag();
    }

    private void DragParent(PointerEvent pointer)
    {
        if (!parentEventInit)
        {
            parentEventInit = true;
            Outer?.OnPotentialDrag(pointer);
            Outer?.OnBeginDrag(pointer);
        }

        Outer?.OnDrag(pointer);
    }

    private void ForgetDrag() => eventFixed = parentEvent = parentEventInit = false;
}
