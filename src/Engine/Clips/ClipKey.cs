namespace Hexmoor.Engine;

/// <summary>A value at a time, written as in a template. The ease shapes the way from the previous key to this one.</summary>
public readonly record struct ClipKey(float Time, string Value, Ease Ease = Ease.Linear);
