namespace Hexmoor.Engine;

/// <summary>A way from one state of an animator to another.</summary>
/// <param name="From">A state's name, or "*" for any other state.</param>
/// <param name="To">A state's name.</param>
/// <param name="When">"Flag", "!Flag" or "Number=2". If empty, the transition is taken when the state's clip has ended.</param>
public sealed record AnimatorTransition(string From, string To, string When = "");
