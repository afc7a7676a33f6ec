namespace Hexmoor.Engine;

public static partial class Input
{
    public const Key BackKey = Key.Escape;

    private const int FirstKeyFingerId = 10;

    private static readonly HashSet<Key> heldKeys = [];
    private static readonly HashSet<Key> pressedKeys = [];
    private static readonly HashSet<Key> releasedKeys = [];
    private static readonly List<InputEvent> typing = [];
    private static readonly HashSet<Key> askedKeys = [];

    /// <summary>Whether a field takes text, so that the window starts its input method and keys act as nothing else.</summary>
    public static bool TextEntryActive { get; internal set; }

    /// <summary>The screen point of the caret, for the input method's candidate list.</summary>
    public static Vector2 TextEntryPosition { get; internal set; }

    /// <summary>What the input method shows before it is confirmed.</summary>
    public static string Composition { get; private set; } = "";

    /// <summary>This frame's typed texts and key strokes, repeats included, in order.</summary>
    internal static List<InputEvent> Typing => typing;

    /// <summary>
    /// Every key that something has asked about since <see cref="ForgetAskedKeys"/>: the keys that the screens read, for a tool that
    /// presses each of them.
    /// </summary>
    public static IReadOnlyCollection<Key> AskedKeys => askedKeys;

    public static bool IsKeyHeld(Key key) => Asked(key) && heldKeys.Contains(key);

    public static bool AnyKeyHeld => heldKeys.Count > 0;

    public static bool WasKeyPressed(Key key) => Asked(key) && pressedKeys.Contains(key);

    public static bool WasKeyReleased(Key key) => Asked(key) && releasedKeys.Contains(key);

    public static void ForgetAskedKeys() => askedKeys.Clear();

    private static bool Asked(Key key)
    {
        askedKeys.Add(key);
        return true;
    }

    /// <summary>Hides this frame's press of a key from whoever asks later.</summary>
    internal static void ConsumeKey(Key key) => pressedKeys.Remove(key);

    private static void AgeKeys()
    {
        pressedKeys.Clear();
        releasedKeys.Clear();
        typing.Clear();
    }

    private static bool TryApplyKeyboard(InputEvent next)
    {
        if (next.Kind is InputEventKind.KeyDown or InputEventKind.KeyUp && (WasKeyPressed(next.Key) || WasKeyReleased(next.Key)))
        {
            return false;
        }

        switch (next.Kind)
        {
            case InputEventKind.KeyDown:
                typing.Add(next);
                Press(next.Key);
                break;
            case InputEventKind.KeyUp:
                Release(next.Key);
                break;
            case InputEventKind.Composition when typing.Count > 0:
                return false;
            case InputEventKind.Composition:
                Composition = next.Text;
                break;
            default:
                Composition = next.Kind == InputEventKind.Text ? "" : Composition;
                typing.Add(next);
                break;
        }

        return true;
    }

    private static void Press(Key key)
    {
        if (!heldKeys.Add(key))
        {
            return;
        }

        pressedKeys.Add(key);
        if ((!TextEntryActive || KeyFinger.SubmitsTyping(key)) && KeyFinger.Locate(key) is { } position)
        {
            touches.Add(new TouchPoint(FirstKeyFingerId + (int)key, TouchPhase.Began, position, Vector2.Zero));
        }
    }

    private static void Release(Key key)
    {
        if (!heldKeys.Remove(key))
        {
            return;
        }

        releasedKeys.Add(key);
        if (FindTouch(FirstKeyFingerId + (int)key) is { } touch)
        {
            MoveFinger(touch.FingerId, touch.Position, TouchPhase.Ended);
        }
    }
}
