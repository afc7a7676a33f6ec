namespace Hexmoor.Engine;

/// <summary>A flat collider that a ray went through, where, and how far along the ray.</summary>
public readonly record struct RaycastHit2D(Collider2D Collider, Vector2 Point, float Distance);
