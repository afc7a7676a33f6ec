/// <summary>The entries of a list under one root, hidden and handed out again rather than destroyed and made anew.</summary>
public class CacheObject
{
    /// <summary>Copied when every cached object is in use.</summary>
    [Bound] public SceneObject? m_templateObject;

    [Bound] public Transform? m_createRoot;

    /// <summary>Objects that a reset never hides.</summary>
    [Bound] public List<SceneObject> m_disableObjects = [];

    private int m_useCount;
    private List<SceneObject>? m_objects;

    public int UseCount => m_useCount;

    private Transform Root => m_createRoot ?? throw new InvalidOperationException("Neither the template nor Set has named a root.");

    public void Set(SceneObject template, Transform root)
    {
        m_templateObject = template;
        m_createRoot = root;
    }

    /// <summary>Shows and hands out the next entry. Entries that were under the root from the start come first.</summary>
    public T Get<T>() where T : Component
    {
        m_objects ??= Cache(Root.GetComponentsInChildren<T>(includeInactive: true));
        if (m_useCount >= m_objects.Count)
        {
            m_objects.Add(EngineObject.Instantiate(m_templateObject!, Root));
        }

        var entry = m_objects[m_useCount++];
        entry.SetActive(true);
        return entry.GetComponent<T>() ?? throw new InvalidOperationException($"{entry.Transform.Path} has no {typeof(T).Name}.");
    }

    /// <summary>An entry handed out since the last reset.</summary>
    public T? Get<T>(int index) where T : Component => m_objects is null || index >= m_useCount ? null : m_objects[index].GetComponent<T>();

    /// <summary>Starts handing out from the first entry again. Before the first hand-out it always hides the root's children.</summary>
    public void Reset(bool inactive = true)
    {
        m_useCount = 0;
        if (m_objects is not null && !inactive)
        {
            return;
        }

        var entries = m_objects ?? [.. Root.Children.Select(child => child.SceneObject)];
        foreach (var entry in entries.Except(m_disableObjects))
        {
            BehaviourBase.SetActive(entry, false);
        }
    }

    private static List<SceneObject> Cache<T>(T[] components) where T : Component => [.. components.Select(found => found.SceneObject)];
}
