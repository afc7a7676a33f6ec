namespace Hexmoor.Engine;

/// <summary>Waits for time that the time scale does not touch, and for at least one frame.</summary>
public sealed record WaitForRealSeconds(float Seconds);
