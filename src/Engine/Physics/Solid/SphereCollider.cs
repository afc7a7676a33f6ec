/*
 * Solves for a sphere around the local origin, from which Center is already subtracted.
 */
namespace Hexmoor.Engine;

/// <summary>A ball.</summary>
public sealed class SphereCollider : Collider
{
    public float Radius { get; set; } = 0.5f;

    private protected override float Enter(Vector3 origin, Vector3 direction) => EnterSphere(origin, direction, Radius);
}
