namespace Hexmoor.Engine;

/// <summary>A state of a layer: the key clip that it plays unless an override set replaces it.</summary>
public sealed record MotionState(string Name, MotionClip Clip);
