/*
 * Tells kinds of input apart; a held key's repeats come as KeyRepeat, not KeyDown.
 */
namespace Hexmoor.Engine;

/// <summary>What an <see cref="InputEvent"/> reports.</summary>
public enum InputEventKind
{
    PointerMove,
    PointerDown,
    PointerUp,
    PointerLeave,
    Wheel,
    KeyDown,
    KeyRepeat,
    KeyUp,
    Text,
    Composition,
    FocusLost,
}
