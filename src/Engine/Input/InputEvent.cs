namespace Hexmoor.Engine;

/// <summary>
/// One thing that the player did, as the window or a journey posts it. Positions are screen pixels, y upward. <paramref name="At"/> is
/// when it happened, in seconds of <see cref="Input.EventClock"/>: the window gives the time at which the system delivered it, which a
/// frame held up by work may drain much later; an event posted without one is stamped as it is posted.
/// </summary>
public readonly record struct InputEvent(
    InputEventKind Kind, Vector2 Vector = default, Key Key = Key.None, string Text = "", double At = double.NaN)
{
    public static InputEvent PointerMove(Vector2 position) => new(InputEventKind.PointerMove, position);

    public static InputEvent PointerDown(Vector2 position) => new(InputEventKind.PointerDown, position);

    public static InputEvent PointerUp(Vector2 position) => new(InputEventKind.PointerUp, position);

    /// <summary>The pointer left the window, so nothing is hovered any more.</summary>
    public static InputEvent PointerLeave() => new(InputEventKind.PointerLeave);

    /// <summary>Notches of the wheel; y is positive away from the player.</summary>
    public static InputEvent Wheel(Vector2 notches) => new(InputEventKind.Wheel, notches);

    public static InputEvent KeyDown(Key key, bool repeat = false) =>
        new(repeat ? InputEventKind.KeyRepeat : InputEventKind.KeyDown, Key: key);

    public static InputEvent KeyUp(Key key) => new(InputEventKind.KeyUp, Key: key);

    public static InputEvent Typed(string text) => new(InputEventKind.Text, Text: text);

    /// <summary>The text that an input method shows before it is confirmed.</summary>
    public static InputEvent Composing(string text) => new(InputEventKind.Composition, Text: text);

    /// <summary>The window lost the keyboard: whatever is held is let go.</summary>
    public static InputEvent FocusLost() => new(InputEventKind.FocusLost);
}
