/*
 * Keeps the list of enabled colliders, which enter and leave it by themselves, and tests each one
 * against a ray. Raycast is the first result of RaycastAll, so both agree on order and ties.
 */
namespace Hexmoor.Engine;

/// <summary>Ray queries over the enabled solid colliders.</summary>
public static class Physics
{
    private static readonly List<Collider> colliders = [];

    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = Camera.AllLayers)
    {
        var hits = RaycastAll(ray, maxDistance, layerMask);
        // On a miss this is the default hit, whose Collider is null.
        hit = hits.FirstOrDefault();
        return hits.Length > 0;
    }

    /// <summary>Every hit, nearest first.</summary>
    public static RaycastHit[] RaycastAll(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = Camera.AllLayers)
    {
        var hits = new List<RaycastHit>();
        foreach (var collider in colliders)
        {
            if ((layerMask & (1 << collider.SceneObject.Layer)) != 0 && collider.Raycast(ray, out var hit, maxDistance))
            {
                hits.Add(hit);
            }
        }

        // The sort is stable, so hits at equal distances stay in the order their colliders were
        // enabled.
        return [.. hits.OrderBy(hit => hit.Distance)];
    }

    internal static void Add(Collider collider) => colliders.Add(collider);

    internal static void Remove(Collider collider) => colliders.Remove(collider);
}
