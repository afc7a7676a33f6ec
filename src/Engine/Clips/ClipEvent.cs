namespace Hexmoor.Engine;

/// <summary>Calls a method on the player's object, or on the nearest ancestor that has it, when play passes a time.</summary>
/// <param name="Time">Seconds from the start of the clip.</param>
/// <param name="Method">The method's name; it may be private.</param>
/// <param name="Argument">Text that is turned into the method's parameter.</param>
/// <param name="Target">A descendant to start looking at.</param>
public sealed record ClipEvent(float Time, string Method, string? Argument = null, string Target = "");
