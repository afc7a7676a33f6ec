/*
 * Moves the content by drag, wheel and its own momentum. WayBack tells how far a planned shift
 * would leave a gap at an edge, and Shift applies the result on the scrolling axes only. During a
 * drag OnDrag moves the content, while Glide, run from OnLateFrame, just measures its speed. Once
 * IsDragging is false, Glide uses that speed to carry the content on, or springs it back if it
 * stands past an end.
 */
namespace Hexmoor.Engine;

public partial class ScrollView : IPotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler, IPressCancelHandler
{
    private const float RestingSpeed = 1;
    private const float RestingDistance = 0.1f;
    private const float VelocityFollowRate = 10;
    private const float OverscrollGive = 0.55f;

    private Vector2 dragStartPointer;
    private Vector2 dragStartContent;
    private Vector2 previousPosition;

    public bool IsDragging { get; private set; }

    public virtual void OnPotentialDrag(PointerEvent pointer) => Velocity = Vector2.Zero;

    public virtual void OnBeginDrag(PointerEvent pointer)
    {
        if (IsActiveAndEnabled && Content != null)
        {
            dragStartPointer = Viewport.ScreenToLocal(pointer.Position);
            // Starting both from the same place keeps movement made before the drag out of the
            // first speed that Glide measures.
            previousPosition = dragStartContent = Content.AnchoredPosition;
            IsDragging = true;
        }
    }

    public virtual void OnDrag(PointerEvent pointer)
    {
        if (!IsDragging || Content == null)
        {
            return;
        }

        // Measured from the start of the drag, not from the last event, so the resistance below
        // does not add up from one event to the next.
        var shift = dragStartContent + Viewport.ScreenToLocal(pointer.Position) - dragStartPointer - Content.AnchoredPosition;
        var back = WayBack(shift);
        var view = Vector2.Max(Vector2.One, Viewport.Rect.Size);
        // The further past the end, the less the content follows, and it never overshoots by a
        // whole viewport: with a view of 400, a pull of 100 beyond the end shows about 48.
        var give = Movement == ScrollMovement.Elastic
            ? back * OverscrollGive * view / (Vector2.Abs(back) * OverscrollGive + view)
            : Vector2.Zero;
        Shift(Content, shift + back - give);
    }

    public virtual void OnEndDrag(PointerEvent pointer) => IsDragging = false;

    public virtual void OnPressCancel() => IsDragging = false;

    public virtual void OnScroll(PointerEvent pointer)
    {
        var (x, y) = (pointer.ScrollDelta.X, pointer.ScrollDelta.Y);
        // A view that scrolls only sideways takes the up and down wheel as well.
        var notches = Horizontal && !Vertical ? new Vector2(y - x, 0) : new Vector2(-x, -y);
        var outer = Handlers.Find<IScrollHandler>(Transform.Parent?.SceneObject);
        // A sideways row in a list hands the wheel to the list, unless the list has nowhere to go: then the row turns with it.
        if (Content == null || (outer != null && (Vertical ? RangeOn(1) <= Tolerance : y != 0 && CanMoveUpAndDown(outer))))
        {
            Handlers.Send<IScrollHandler>(outer, pointer, static (handler, passed) => handler.OnScroll(passed));
            return;
        }

        Velocity = Vector2.Zero;
        // The wheel stops at the ends, even where a drag may overshoot.
        Shift(Content, notches * WheelStep + WayBack(notches * WheelStep));
    }

    private static bool CanMoveUpAndDown(SceneObject outer) =>
        outer.GetComponent<ScrollView>() is not { } view || (view.Vertical && view.Content != null && view.RangeOn(1) > Tolerance);

    private void Shift(RectTransform content, Vector2 shift) =>
        content.AnchoredPosition += new Vector2(Horizontal ? shift.X : 0, Vertical ? shift.Y : 0);

    /// <summary>How far the content would have to move back, after a shift, to fill the viewport again.</summary>
    private Vector2 WayBack(Vector2 shift)
    {
        var back = Vector2.Zero;
        var (content, view) = (ContentBounds, Viewport.Rect);
        for (var axis = 0; axis < 2 && Movement != ScrollMovement.Unrestricted; axis++)
        {
            // The first part is negative for a gap at the low edge, the second positive for one at
            // the high edge. With a view from 0 to 100, content from -50 to 150 and a shift of 70,
            // the gap is 20 and the distance -20.
            var distance = Math.Min(0, (view.Min - content.Min - shift)[axis]) + Math.Max(0, (view.Max - content.Max - shift)[axis]);
            back[axis] = Scrolls(axis) && Math.Abs(distance) > Tolerance ? distance : 0;
        }

        return back;
    }

    /// <summary>Puts content that stands off its rest, as a change of size leaves it, back at once rather than gliding there.</summary>
    private void Settle(RectTransform content)
    {
        var back = WayBack(Vector2.Zero);
        // Only an axis that is put back loses its speed; the other glides on.
        Velocity = new Vector2(back.X != 0 ? 0 : Velocity.X, back.Y != 0 ? 0 : Velocity.Y);
        Shift(content, back);
    }

    private void Glide(RectTransform content, float seconds)
    {
        if (seconds <= 0)
        {
            return;
        }

        if (IsDragging)
        {
            var speed = (content.AnchoredPosition - previousPosition) / seconds;
            // Blended over several frames, so that one uneven frame does not decide the speed at
            // release.
            Velocity = Inertia ? Maths.Lerp(Velocity, speed, seconds * VelocityFollowRate) : Vector2.Zero;
            previousPosition = content.AnchoredPosition;
            return;
        }

        var (back, velocity) = (WayBack(Vector2.Zero), Velocity);
        var shift = new Vector2(GlideOn(back.X, ref velocity.X, seconds), GlideOn(back.Y, ref velocity.Y, seconds));
        Velocity = velocity;
        // Clamped content has this frame's step cut at the end; elastic content may run past it
        // and is pulled back in later frames.
        Shift(content, Movement == ScrollMovement.Clamped ? shift + WayBack(shift) : shift);
    }

    /// <summary>This frame's movement on one axis.</summary>
    private float GlideOn(float back, ref float velocity, float seconds)
    {
        if (back == 0)
        {
            // The power makes the slowing independent of frame rate: at 0.135, a speed of 1000 is
            // 135 after a second, however many frames that took.
            velocity = Inertia && Math.Abs(velocity) >= RestingSpeed ? velocity * MathF.Pow(DecelerationRate, seconds) : 0;
            return velocity * seconds;
        }

        var step = Maths.SmoothDamp(0, back, ref velocity, Elasticity, seconds);
        // Elastic content eases back until it is almost there; the last bit, or the whole way for
        // clamped content, is covered in one step.
        if (Movement == ScrollMovement.Elastic && Math.Abs(back - step) > RestingDistance)
        {
            return step;
        }

        velocity = 0;
        return back;
    }
}
