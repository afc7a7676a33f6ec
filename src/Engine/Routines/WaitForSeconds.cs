namespace Hexmoor.Engine;

/// <summary>Waits for scaled time, and for at least one frame.</summary>
public sealed record WaitForSeconds(float Seconds);
