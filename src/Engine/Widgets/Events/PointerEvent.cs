namespace Hexmoor.Engine;

/// <summary>The state of one pointer, handed to every handler. The same instance serves a whole press.</summary>
public sealed class PointerEvent
{
    public const int HoverId = -1;

    /// <summary>The finger's place in <see cref="Input.Touches"/>, or <see cref="HoverId"/> for a mouse that is not pressed.</summary>
    public int PointerId { get; set; } = HoverId;

    public int FingerId { get; set; } = HoverId;

    /// <summary>In screen pixels, y upward.</summary>
    public Vector2 Position { get; set; }

    public Vector2 Delta { get; set; }

    public Vector2 PressPosition { get; set; }

    /// <summary>Wheel notches, for scroll handlers.</summary>
    public Vector2 ScrollDelta { get; set; }

    /// <summary>Whole turns of the wheel, for a handler that moves a page at a time (see <see cref="Input.WheelTurns"/>).</summary>
    public Vector2 ScrollTurns { get; set; }

    /// <summary>What lies under the pointer now.</summary>
    public PointerHit Hit { get; set; }

    /// <summary>What lay under the pointer at the press.</summary>
    public PointerHit PressHit { get; set; }

    /// <summary>The object that got the press.</summary>
    public SceneObject? Pressed { get; set; }

    /// <summary>The object that gets the drag. A handler may hand it over to another.</summary>
    public SceneObject? Dragged { get; set; }

    public bool IsDragging { get; set; }

    /// <summary>Cleared to keep the release from being a click.</summary>
    public bool CanClick { get; set; }

    /// <summary>Cleared by a potential-drag handler that wants the very first movement.</summary>
    public bool UseDragThreshold { get; set; } = true;

    public Camera? PressCamera => PressHit.Camera;

    internal SceneObject? ClickTarget { get; set; }

    /// <summary>The object under the pointer and its ancestors, innermost first.</summary>
    internal List<SceneObject> Hovered { get; } = [];
}
