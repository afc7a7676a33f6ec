namespace Hexmoor.Engine;

/// <summary>Makes its object hear the contacts of every collider below it. Colliders of one body never touch each other.</summary>
public sealed class Body2D : Behaviour;
