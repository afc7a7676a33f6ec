namespace Hexmoor.Engine;

/// <summary>Waits until after the next fixed step.</summary>
public sealed record WaitForFixedStep;
