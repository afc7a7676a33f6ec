/*
 * Keeps an object's components in an array that is replaced, not altered, on each add or remove,
 * so a loop already walking the old one finishes undisturbed. Lookups read it through
 * ComponentArray, which first runs any pending fill, and match in array order. Searches downward
 * recurse through the transform's children, while those upward follow its parent until there is
 * none. Adding and removing both raise the Hierarchy versions and mark the reach stale, so what
 * painting and hit tests keep is measured again.
 */
namespace Hexmoor.Engine;

public sealed partial class SceneObject
{
    internal Component[] ComponentArray
    {
        get
        {
            if (fillOnFirstUse is not null)
            {
                FinishFilling();
            }

            return components;
        }
    }

    public T AddComponent<T>() where T : Component => (T)AddComponent(typeof(T));

    /// <summary>Adds a component. On an active object its creation step runs inside this call.</summary>
    public Component AddComponent(Type type)
    {
        // The constructor already made the one transform, so asking for another hands that back.
        if (typeof(Transform).IsAssignableFrom(type))
        {
            return Transform;
        }

        // Filling first puts the fill's own components ahead of this one. The pending fill is
        // cleared before it runs, so a fill may call this method without starting itself again.
        FinishFilling();
        var component = (Component)Activator.CreateInstance(type, nonPublic: true)!;
        component.SceneObject = this;
        components = [.. components, component];
        // The component is listed and the caches are marked before its state is synced, so its
        // creation step can already find it here.
        Hierarchy.StructureChanged();
        Transform.ReachChanged();
        (component as Behaviour)?.SyncState();
        return component;
    }

    public T GetOrAddComponent<T>() where T : Component => GetComponent<T>() ?? AddComponent<T>();

    public T? GetComponent<T>() where T : class
    {
        foreach (Component component in ComponentArray)
        {
            if (component is T match)
            {
                return match;
            }
        }

        return null;
    }

    public Component? GetComponent(Type type) => Array.Find(ComponentArray, type.IsInstanceOfType);

    public bool TryGetComponent<T>([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out T? component) where T : class
    {
        component = GetComponent<T>();
        return component is not null;
    }

    public T[] GetComponents<T>() where T : class => [.. ComponentArray.OfType<T>()];

    /// <summary>Searches this object, then its descendants depth first, passing over hidden branches unless told otherwise.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        T? found = GetComponent<T>();
        for (int i = 0; found is null && i < Transform.ChildCount; i++)
        {
            SceneObject child = Transform.GetChild(i).SceneObject;
            // Tests the child's own flag, not ActiveInHierarchy, so a search that starts inside a
            // hidden tree still finds things.
            if (includeInactive || child.ActiveSelf)
            {
                found = child.GetComponentInChildren<T>(includeInactive);
            }
        }

        return found;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        // One list is shared by the whole recursion: with children A and B, and C under A, the
        // order is this object, A, C, B.
        Collect(found, includeInactive);
        return [.. found];
    }

    /// <summary>Searches this object, then its ancestors, hidden or not.</summary>
    public T? GetComponentInParent<T>() where T : class => GetComponent<T>() ?? Transform.Parent?.SceneObject.GetComponentInParent<T>();

    public T[] GetComponentsInParent<T>() where T : class =>
        [.. ComponentArray.OfType<T>(), .. Transform.Parent?.SceneObject.GetComponentsInParent<T>() ?? []];

    internal void RemoveComponent(Component component)
    {
        components = Array.FindAll(components, other => !ReferenceEquals(other, component));
        Hierarchy.StructureChanged();
        Transform.ReachChanged();
    }

    private void Collect<T>(List<T> found, bool includeInactive) where T : class
    {
        foreach (Component component in ComponentArray)
        {
            if (component is T match)
            {
                found.Add(match);
            }
        }

        for (int i = 0; i < Transform.ChildCount; i++)
        {
            SceneObject child = Transform.GetChild(i).SceneObject;
            if (includeInactive || child.ActiveSelf)
            {
                child.Collect(found, includeInactive);
            }
        }
    }
}
