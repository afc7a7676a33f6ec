using System.Collections.Concurrent;

namespace Hexmoor.Engine;

/// <summary>
/// Raw input, readable whether or not widgets take any. Events are posted from any thread and applied at the start of a frame.
/// A finger or key changes state at most once a frame, so a press and its release are always seen in turn.
/// </summary>
public static partial class Input
{
    public const int MouseFingerId = 0;

    private static readonly ConcurrentQueue<InputEvent> queue = new();
    private static readonly List<TouchPoint> touches = [];

    /// <summary>How soon after a release, in seconds, the next press is the next click of a double click.</summary>
    public const float RepeatSeconds = 0.25f;

    /// <summary>How far, in pixels, the next click of a double click may land from the last.</summary>
    private const float RepeatSlop = 12;

    private static (double At, Vector2 Where) lastMouseRelease = (double.NegativeInfinity, default);

    static Input()
    {
        FrameLoop.Add(FramePhase.Input, BeginFrame);
        FrameLoop.Add(FramePhase.Events, InputField.ProcessTyping);
        FrameLoop.Add(FramePhase.Events, OpenOverlays.TakeBackKey);
        FrameLoop.Add(FramePhase.Events, EventSystem.Process);
        FrameLoop.Resetting += Reset;
    }

    public static IReadOnlyList<TouchPoint> Touches => touches;

    public static int TouchCount => touches.Count;

    /// <summary>Kept for the game to read back. A mouse is one finger, and fingers bound to keys are always let through.</summary>
    public static bool MultiTouchEnabled { get; set; } = true;

    public static Vector2 MousePosition { get; private set; }

    /// <summary>Whether the pointer is over the window.</summary>
    public static bool MousePresent { get; private set; }

    /// <summary>Wheel notches of this frame, whole from a mouse's wheel, in small parts from a touchpad's stream.</summary>
    public static Vector2 WheelDelta { get; private set; }

    /// <summary>The mouse button went down in this frame.</summary>
    public static bool MouseDown => FindTouch(MouseFingerId) is { Phase: TouchPhase.Began };

    public static bool MouseHeld => FindTouch(MouseFingerId) is { IsDown: true };

    /// <summary>The mouse button went up in this frame.</summary>
    public static bool MouseUp => FindTouch(MouseFingerId) is { IsDown: false };

    public static bool HasPendingEvents => !queue.IsEmpty;

    /// <summary>
    /// Whether the mouse's press, held now or let go in this frame, began as the next click of a double or triple click: within
    /// <see cref="RepeatSeconds"/> of the last release and a few pixels of where it was let go. Both are timed when the window system
    /// delivered them, not when a frame drained them: under load two presses far apart may be drained a frame apart.
    /// </summary>
    public static bool MousePressRepeats { get; private set; }

    /// <summary>Whether a press made now at that point would be the next click of a double click.</summary>
    public static bool PressWouldRepeat(Vector2 at) => Repeats(EventClock(), at);

    /// <summary>
    /// The clock, in seconds, that events are timed by: the window system's own where a window delivers them, else the game's unscaled
    /// time, which moves as frames pass. Only times of one clock are compared with each other.
    /// </summary>
    public static Func<double> EventClock { get; set; } = FrameClock;

    /// <summary>The game's unscaled time, by which events are timed where no window system stamps them.</summary>
    public static double FrameClock() => Time.UnscaledPrecise;

    public static TouchPoint GetTouch(int index) => touches[index];

    /// <summary>
    /// The first finger or the mouse that touches the screen, but not the two fingers that the wheel stands in for: a watch for a tap
    /// outside a window takes no turn of the wheel over it for one.
    /// </summary>
    public static TouchPoint? FirstPress()
    {
        foreach (var touch in touches)
        {
            if (!IsPinchFinger(touch.FingerId))
            {
                return touch;
            }
        }

        return null;
    }

    public static TouchPoint? FindTouch(int fingerId) => IndexOf(fingerId) is >= 0 and var index ? touches[index] : null;

    public static void Post(InputEvent inputEvent) =>
        queue.Enqueue(double.IsNaN(inputEvent.At) ? inputEvent with { At = EventClock() } : inputEvent);

    private static void BeginFrame()
    {
        AgeTouches();
        AgeKeys();
        WheelDelta = Vector2.Zero;
        WheelTurns = Vector2.Zero;
        while (queue.TryPeek(out var next) && TryApply(next))
        {
            queue.TryDequeue(out _);
        }

        StepPinch();
        StepShake();
    }

    private static void Reset()
    {
        queue.Clear();
        touches.Clear();
        heldKeys.Clear();
        AgeKeys();
        MousePresent = false;
        lastMouseRelease = (double.NegativeInfinity, default);
        MousePressRepeats = false;
        ResetWheel();
        Composition = "";
        pinchIdleFrames = 0;
        pendingPinch = 0;
        shakeFrames = 0;
        swings = 0;
        swingSign = 0;
    }

    /// <summary>False when the event has to wait for the next frame.</summary>
    private static bool TryApply(InputEvent next)
    {
        switch (next.Kind)
        {
            case InputEventKind.PointerMove or InputEventKind.PointerDown or InputEventKind.PointerUp:
                return TryApplyPointer(next);
            case InputEventKind.PointerLeave:
                MousePresent = false;
                return true;
            case InputEventKind.Wheel:
                ApplyWheel(next);
                return true;
            case InputEventKind.FocusLost:
                return TryReleaseAll();
            default:
                return TryApplyKeyboard(next);
        }
    }

    private static bool TryApplyPointer(InputEvent next)
    {
        if (ChangedThisFrame(MouseFingerId))
        {
            return false;
        }

        MousePosition = next.Vector;
        MousePresent = true;
        if (IndexOf(MouseFingerId) >= 0)
        {
            MoveFinger(MouseFingerId, next.Vector, next.Kind == InputEventKind.PointerUp ? TouchPhase.Ended : TouchPhase.Moved);
            if (next.Kind == InputEventKind.PointerUp)
            {
                lastMouseRelease = (next.At, next.Vector);
            }
        }
        else if (next.Kind == InputEventKind.PointerDown)
        {
            touches.Add(new TouchPoint(MouseFingerId, TouchPhase.Began, next.Vector, Vector2.Zero));
            MousePressRepeats = Repeats(next.At, next.Vector);
        }

        return true;
    }

    private static bool Repeats(double pressedAt, Vector2 at) =>
        pressedAt - lastMouseRelease.At <= RepeatSeconds && Vector2.DistanceSquared(lastMouseRelease.Where, at) <= RepeatSlop * RepeatSlop;

    private static bool TryReleaseAll()
    {
        if (touches.Exists(touch => ChangedThisFrame(touch.FingerId)))
        {
            return false;
        }

        for (var i = 0; i < touches.Count; i++)
        {
            touches[i] = touches[i] with { Phase = TouchPhase.Canceled };
        }

        releasedKeys.UnionWith(heldKeys);
        heldKeys.Clear();
        return true;
    }

    private static void AgeTouches()
    {
        touches.RemoveAll(static touch => !touch.IsDown);
        for (var i = 0; i < touches.Count; i++)
        {
            touches[i] = touches[i] with { Phase = TouchPhase.Stationary, DeltaPosition = Vector2.Zero };
        }
    }

    private static void MoveFinger(int fingerId, Vector2 position, TouchPhase phase)
    {
        var index = IndexOf(fingerId);
        var touch = touches[index];
        if (phase != TouchPhase.Moved || position != touch.Position)
        {
            touches[index] = new TouchPoint(fingerId, phase, position, touch.DeltaPosition + position - touch.Position);
        }
    }

    private static bool ChangedThisFrame(int fingerId) => FindTouch(fingerId) is { Phase: not (TouchPhase.Moved or TouchPhase.Stationary) };

    private static int IndexOf(int fingerId)
    {
        for (var i = 0; i < touches.Count; i++)
        {
            if (touches[i].FingerId == fingerId)
            {
                return i;
            }
        }

        return -1;
    }
}
