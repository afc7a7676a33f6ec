namespace Hexmoor.Engine;

/// <summary>Turns raw touches and the wheel into the events that widgets handle, once a frame, before the frame steps.</summary>
public static partial class EventSystem
{
    private static readonly List<PointerEvent> presses = [];
    private static PointerEvent mouse = new();
    private static long hoverVersion;

    /// <summary>What a pointer was over before it moved; a move handled during another takes a list of its own.</summary>
    private static List<SceneObject>? hoveredBefore = [];

    static EventSystem() => FrameLoop.Resetting += Reset;

    /// <summary>While off, widgets get nothing and running presses are dropped without a release. Raw input stays readable.</summary>
    public static bool Enabled { get; set; } = true;

    /// <summary>How many of the system's own screens cover the game. They take presses even while the game has input off.</summary>
    public static int SystemCovers { get; set; }

    public static bool IsListening => Enabled || SystemCovers > 0;

    /// <summary>The control that was pressed last.</summary>
    public static SceneObject? Selected { get; private set; }

    /// <summary>Whether the mouse is over anything that takes presses.</summary>
    public static bool IsPointerOverObject => Input.MousePresent && HitAt(Input.MousePosition).Target is not null;

    /// <summary>What a press at a screen point would land on.</summary>
    public static PointerHit HitAt(Vector2 point) => Raycaster.Nearest(point);

    public static void Select(SceneObject? target)
    {
        if (ReferenceEquals(target, Selected))
        {
            return;
        }

        var previous = Selected;
        Selected = target;
        Handlers.Send<ISelectHandler>(previous, mouse, static (handler, _) => handler.OnDeselect());
        Handlers.Send<ISelectHandler>(target, mouse, static (handler, _) => handler.OnSelect());
    }

    internal static void Process()
    {
        for (var index = 0; index < Input.TouchCount && IsListening; index++)
        {
            if (Input.GetTouch(index) is var touch && !Input.IsPinchFinger(touch.FingerId))
            {
                ProcessTouch(touch, index);
            }
        }

        if (!IsListening)
        {
            DropPresses();
        }
        else if (!presses.Contains(mouse))
        {
            ProcessIdleMouse();
        }
    }

    private static void ProcessIdleMouse()
    {
        var scrolls = Input.WheelDelta != Vector2.Zero;
        if (mouse.Position != Input.MousePosition || hoverVersion != Hierarchy.HitVersion || scrolls || !Input.MousePresent
            || MovedUnderPointer())
        {
            hoverVersion = Hierarchy.HitVersion;
            Hierarchy.HitMovedSeen();
            (mouse.PointerId, mouse.Position) = (PointerEvent.HoverId, Input.MousePosition);
            mouse.Hit = Input.MousePresent ? HitAt(mouse.Position) : default;
            Hover(mouse, mouse.Hit.Target);
        }

        if (scrolls)
        {
            (mouse.ScrollDelta, mouse.ScrollTurns) = (Input.WheelDelta, Input.WheelTurns);
            var list = Handlers.Find<IScrollHandler>(mouse.Hit.Target);
            if (list != null)
            {
                Input.YieldWheel();
            }

            Handlers.Send<IScrollHandler>(list, mouse, static (h, p) => h.OnScroll(p));
        }
    }

    /// <summary>Whether something that moved while the pointer stood still could have come under it or taken what it was over away.</summary>
    private static bool MovedUnderPointer()
    {
        var moved = Hierarchy.HitMoved;
        var under = false;
        for (var i = 0; i < moved.Count && !under; i++)
        {
            var transform = moved[i];
            under = transform == null
                || !transform.HoldsGraphicsAlone
                || (mouse.Hit.Target is { } target && target.Transform.IsChildOf(transform))
                || CanvasRaycaster.HoldsHitAt(transform, mouse.Position);
        }

        Hierarchy.HitMovedSeen();
        return under;
    }

    private static void Hover(PointerEvent pointer, SceneObject? target)
    {
        var hovered = pointer.Hovered;
        if (ReferenceEquals(hovered.Count > 0 ? hovered[0] : null, target))
        {
            return;
        }

        // Every tap on a lane moves the pointer onto another object, so the chain before is kept in a list of its own.
        var before = hoveredBefore ?? [];
        hoveredBefore = null;
        before.AddRange(hovered);
        hovered.Clear();
        for (var over = target?.Transform; over is not null; over = over.Parent)
        {
            hovered.Add(over.SceneObject);
        }

        foreach (var left in before)
        {
            if (!hovered.Contains(left))
            {
                Handlers.Send<IPointerExitHandler>(left, pointer, static (h, p) => h.OnPointerExit(p));
            }
        }

        for (var i = 0; i < hovered.Count; i++)
        {
            if (!before.Contains(hovered[i]))
            {
                Handlers.Send<IPointerEnterHandler>(hovered[i], pointer, static (h, p) => h.OnPointerEnter(p));
            }
        }

        before.Clear();
        hoveredBefore = before;
    }

    private static void DropPresses()
    {
        while (presses.Count > 0)
        {
            var pointer = presses[^1];
            presses.Remove(pointer);
            Handlers.Send<IPressCancelHandler>(pointer.Pressed, pointer, static (handler, _) => handler.OnPressCancel());
            Handlers.Send<IPressCancelHandler>(pointer.Dragged, pointer, static (handler, _) => handler.OnPressCancel());
            Hover(pointer, null);
        }

        Hover(mouse, null);
        hoverVersion = -1;
    }

    private static void Reset()
    {
        presses.Clear();
        mouse = new PointerEvent();
        Selected = null;
        Enabled = true;

        // A screen's own drag threshold, such as the notice list's, goes with the game it was set in.
        pixelDragThreshold = null;
    }
}
