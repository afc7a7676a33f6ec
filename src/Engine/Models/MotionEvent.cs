namespace Hexmoor.Engine;

/// <summary>At a time of a clip, calls a method of that name on the animated object's behaviours, with the text if it takes one.</summary>
public sealed record MotionEvent(float Time, string Function, string Text = "");
