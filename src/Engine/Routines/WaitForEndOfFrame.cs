namespace Hexmoor.Engine;

/// <summary>Waits until this frame has been drawn.</summary>
public sealed record WaitForEndOfFrame;
