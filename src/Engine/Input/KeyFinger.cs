namespace Hexmoor.Engine;

/// <summary>Binds a key to its object: while the key is held, a finger of its own rests on the middle of the rectangle.</summary>
public sealed class KeyFinger : Behaviour
{
    private static readonly List<KeyFinger> bindings = [];

    public Key Key { get; set; }

    /// <summary>
    /// Takes the key from the bindings shown before it and presses nothing, as a dialog with nothing for the key to press keeps it from
    /// the screen beneath.
    /// </summary>
    public bool Inert { get; set; }

    /// <summary>
    /// Lies on the button that sends what a field takes, so that Enter, which ends the typing, also presses it; other keys keep to the
    /// field while it has the keyboard.
    /// </summary>
    public bool Submits { get; set; }

    /// <summary>Whether Enter, pressed while a field has the keyboard, reaches a binding that sends what is typed.</summary>
    internal static bool SubmitsTyping(Key key) => key == Key.Enter && bindings.FindLast(binding => binding.Key == key) is { Inert: false, Submits: true };

    /// <summary>Where a key presses; null when it is bound to nothing or to an inert binding. The binding shown last wins.</summary>
    internal static Vector2? Locate(Key key) =>
        bindings.FindLast(binding => binding.Key == key) is { Inert: false } binding ? binding.RectTransform.ScreenRect().Center : null;

    protected override void OnEnable() => bindings.Add(this);

    protected override void OnDisable() => bindings.Remove(this);
}
