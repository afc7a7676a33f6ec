namespace UI;

/// <summary>Draws nothing and still catches presses.</summary>
public sealed class InvisibleCollision : HitArea;
