namespace Hexmoor.Engine;

/// <summary>A solid collider that a ray hit, where, and how far along the ray.</summary>
public readonly record struct RaycastHit(Collider Collider, Vector3 Point, float Distance);
