/*
 * Carries a touch from press to release and sends widgets the events it causes. ProcessTouch runs
 * for a touch each frame: it refreshes the pointer's position, hit and hover chain, then calls
 * Press or Move, and Release once the touch is no longer down. Between frames the press lives in
 * the presses list, found by finger id, so a touch whose Began was not handled here is ignored.
 */
namespace Hexmoor.Engine;

public static partial class EventSystem
{
    /// <summary>In canvas units.</summary>
    private const float DragThreshold = 8;

    private static float? pixelDragThreshold;

    /// <summary>How many screen pixels a press must move to become a drag. Unless a screen sets its own, it follows the canvas scale.</summary>
    public static float PixelDragThreshold
    {
        // With a screen 2160 pixels high and a canvas of 1080 units, 8 units make 16 pixels.
        get => pixelDragThreshold ?? DragThreshold * Screen.Height / Screen.CanvasSize.Y;
        set => pixelDragThreshold = value;
    }

    private static void ProcessTouch(TouchPoint touch, int index)
    {
        var pointer = touch.Phase == TouchPhase.Began ? StartPress(touch) : PressOf(touch.FingerId);
        if (pointer is null)
        {
            return;
        }

        (pointer.PointerId, pointer.Position, pointer.Delta) = (index, touch.Position, touch.DeltaPosition);
        // Taken before the steps below, as Press and Release both pick their targets from it.
        pointer.Hit = HitAt(touch.Position);
        Hover(pointer, pointer.Hit.Target);
        if (touch.Phase == TouchPhase.Began)
        {
            Press(pointer);
        }
        else if (pointer.Delta != Vector2.Zero)
        {
            Move(pointer);
        }

        if (!touch.IsDown)
        {
            Release(pointer, canceled: touch.Phase == TouchPhase.Canceled);
        }
    }

    private static PointerEvent? PressOf(int fingerId) => presses.Find(pointer => pointer.FingerId == fingerId);

    private static PointerEvent StartPress(TouchPoint touch)
    {
        var pointer = new PointerEvent { FingerId = touch.FingerId, PressPosition = touch.Position, CanClick = true };
        if (touch.FingerId == Input.MouseFingerId)
        {
            // The new pointer inherits the hover chain, so objects already under the mouse are not
            // entered twice.
            pointer.Hovered.AddRange(mouse.Hovered);
            mouse = pointer;
        }

        presses.Add(pointer);
        return pointer;
    }

    private static void Press(PointerEvent pointer)
    {
        var target = pointer.Hit.Target;
        var listener = Handlers.Find<IPointerDownHandler>(target);
        pointer.PressHit = pointer.Hit;
        pointer.ClickTarget = Handlers.Find<IPointerClickHandler>(target);
        // An object that only handles clicks still counts as pressed.
        pointer.Pressed = listener ?? pointer.ClickTarget;
        Select(Handlers.Find<ISelectHandler>(target));
        Handlers.Send<IPointerDownHandler>(listener, pointer, static (h, p) => h.OnPointerDown(p));
        // Looked up after the down handlers have run, so it reflects what they changed.
        pointer.Dragged = Handlers.Find<IDragHandler>(target);
        Handlers.Send<IPotentialDragHandler>(pointer.Dragged, pointer, static (h, p) => h.OnPotentialDrag(p));
    }

    private static void Move(PointerEvent pointer)
    {
        // No distance is below 0, so without the threshold the first movement starts the drag.
        var threshold = pointer.UseDragThreshold ? PixelDragThreshold : 0;
        if (pointer.Dragged == null || (!pointer.IsDragging && Vector2.Distance(pointer.Position, pointer.PressPosition) < threshold))
        {
            return;
        }

        if (!pointer.IsDragging)
        {
            // The handler may replace Dragged; the new object then gets the moves and the end.
            Handlers.Send<IBeginDragHandler>(pointer.Dragged, pointer, static (h, p) => h.OnBeginDrag(p));
            pointer.IsDragging = true;
        }

        // Dragging a list by one of its buttons lets the button go; an object that is both pressed and dragged keeps its click.
        if (!ReferenceEquals(pointer.Pressed, pointer.Dragged))
        {
            // On later moves Pressed is null, which Send ignores.
            Handlers.Send<IPointerUpHandler>(pointer.Pressed, pointer, static (h, p) => h.OnPointerUp(p));
            (pointer.Pressed, pointer.CanClick) = (null, false);
        }

        Handlers.Send<IDragHandler>(pointer.Dragged, pointer, static (h, p) => h.OnDrag(p));
    }

    private static void Release(PointerEvent pointer, bool canceled)
    {
        presses.Remove(pointer);
        Handlers.Send<IPointerUpHandler>(pointer.Pressed, pointer, static (h, p) => h.OnPointerUp(p));
        // Press a button's label and release on its icon: both lead up to the same click handler,
        // so it is a click.
        if (!canceled && pointer.CanClick && ReferenceEquals(pointer.ClickTarget, Handlers.Find<IPointerClickHandler>(pointer.Hit.Target)))
        {
            Handlers.Send<IPointerClickHandler>(pointer.ClickTarget, pointer, static (h, p) => h.OnPointerClick(p));
        }

        if (pointer.IsDragging)
        {
            // The drop comes before the end, while IsDragging is still true.
            Handlers.Send<IDropHandler>(Handlers.Find<IDropHandler>(pointer.Hit.Target), pointer, static (h, p) => h.OnDrop(p));
            Handlers.Send<IEndDragHandler>(pointer.Dragged, pointer, static (h, p) => h.OnEndDrag(p));
        }

        pointer.IsDragging = false;
        if (pointer != mouse)
        {
            // A lifted finger hovers over nothing, while the mouse keeps its chain for
            // ProcessIdleMouse.
            Hover(pointer, null);
        }
    }
}
