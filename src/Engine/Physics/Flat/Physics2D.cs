namespace Hexmoor.Engine;

/// <summary>Queries over the enabled flat colliders, and their trigger events.</summary>
public static class Physics2D
{
    private static readonly List<Collider2D> colliders = [];
    private static List<(Collider2D Own, Collider2D Other)> contacts = [];
    private static List<(Collider2D Own, Collider2D Other)> previous = [];

    static Physics2D() => FrameLoop.Add(FramePhase.Physics, Step);

    /// <summary>The collider nearest the viewer (lowest z) that holds a world point.</summary>
    public static Collider2D? OverlapPoint(Vector2 point, int layerMask = Camera.AllLayers) =>
        OverlapPointAll(point, layerMask).FirstOrDefault();

    /// <summary>Every collider that holds a world point, by rising z.</summary>
    public static Collider2D[] OverlapPointAll(Vector2 point, int layerMask = Camera.AllLayers) =>
        [.. InLayers(layerMask).Where(collider => collider.OverlapPoint(point)).OrderBy(collider => collider.Transform.Position.Z)];

    /// <summary>Every collider that a ray goes through, nearest first. Each lies flat at its object's z.</summary>
    public static RaycastHit2D[] RaycastAll(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = Camera.AllLayers)
    {
        var hits = new List<RaycastHit2D>();
        foreach (var collider in InLayers(layerMask))
        {
            if (TryHit(collider, ray, maxDistance) is { } hit)
            {
                hits.Add(hit);
            }
        }

        return [.. hits.OrderBy(hit => hit.Distance)];
    }

    /// <summary>The nearest of <see cref="RaycastAll"/>, the first of them on a tie. The pointer asks this every frame.</summary>
    public static RaycastHit2D? Raycast(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = Camera.AllLayers)
    {
        RaycastHit2D? nearest = null;
        foreach (var collider in colliders)
        {
            if ((layerMask & (1 << collider.SceneObject.Layer)) != 0 && TryHit(collider, ray, maxDistance) is { } hit
                && (nearest is null || hit.Distance < nearest.Value.Distance))
            {
                nearest = hit;
            }
        }

        return nearest;
    }

    internal static void Add(Collider2D collider) => colliders.Add(collider);

    internal static void Remove(Collider2D collider) => colliders.Remove(collider);

    /// <summary>Finds the contacts of this fixed step, then tells the handlers; so they are free to move, hide and destroy things.</summary>
    private static void Step()
    {
        (previous, contacts) = (contacts, previous);
        contacts.Clear();
        foreach (var collider in colliders)
        {
            FindContacts(collider);
        }

        foreach (var contact in previous)
        {
            if (!contacts.Contains(contact))
            {
                Tell(contact.Own, contact.Other, static (handler, other) => handler.OnTriggerExit2D(other));
            }
        }

        foreach (var contact in contacts)
        {
            Tell(contact.Own, contact.Other, previous.Contains(contact)
                ? static (handler, other) => handler.OnTriggerStay2D(other)
                : static (handler, other) => handler.OnTriggerEnter2D(other));
        }
    }

    private static RaycastHit2D? TryHit(Collider2D collider, Ray ray, float maxDistance)
    {
        var plane = Matrix4x4.CreateTranslation(0, 0, collider.Transform.Position.Z);
        return ray.CrossPlane(plane, out var point, out var distance) && distance >= 0 && distance <= maxDistance && collider.OverlapPoint(point)
            ? new RaycastHit2D(collider, point, distance)
            : null;
    }

    private static IEnumerable<Collider2D> InLayers(int mask) => colliders.Where(collider => (mask & (1 << collider.SceneObject.Layer)) != 0);

    // Only colliders that somebody listens to are tested.
    private static void FindContacts(Collider2D own)
    {
        var body = own.GetComponentInParent<Body2D>();
        if (own.GetComponent<ITriggerHandler2D>() == null && body?.GetComponent<ITriggerHandler2D>() == null)
        {
            return;
        }

        var outline = own.Outline;
        foreach (var other in colliders)
        {
            if (other.SceneObject != own.SceneObject && outline.Overlaps(other.Outline)
                && (body == null || other.GetComponentInParent<Body2D>() != body))
            {
                contacts.Add((own, other));
            }
        }
    }

    private static void Tell(Collider2D own, Collider2D other, Action<ITriggerHandler2D, Collider2D> call)
    {
        if (own == null)
        {
            return;
        }

        var handlers = own.GetComponents<ITriggerHandler2D>().AsEnumerable();
        if (own.GetComponentInParent<Body2D>() is { } body && body.SceneObject != own.SceneObject)
        {
            handlers = handlers.Concat(body.GetComponents<ITriggerHandler2D>());
        }

        foreach (var handler in handlers)
        {
            Log.Guard(() => call(handler, other), own);
        }
    }
}
