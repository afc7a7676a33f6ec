namespace EngineUtil;

/// <summary>Copies of one template that are hidden and reused rather than destroyed.</summary>
public sealed class ObjectPool<T>(SceneObject templateObject) : IDisposable where T : Component
{
    private readonly Stack<T> pool = [];

    /// <summary>Every copy made, in use or not.</summary>
    public List<T> All { get; } = [];

    /// <param name="parent">For a new copy only: a reused one keeps its parent.</param>
    public T Get(Transform? parent = null)
    {
        if (!pool.TryPop(out var obj))
        {
            obj = BehaviourBase.Instantiate<T>(templateObject, parent)
                ?? throw new InvalidOperationException($"'{templateObject.Name}' has no {typeof(T).Name}.");
            All.Add(obj);
        }

        BehaviourBase.SetActive(obj, true);
        return obj;
    }

    public void Return(T? obj)
    {
        if (obj != null)
        {
            BehaviourBase.SetActive(obj, false);
            pool.Push(obj);
        }
    }

    public void Clear()
    {
        All.ForEach(obj => EngineObject.Destroy(obj.SceneObject));
        All.Clear();
        pool.Clear();
    }

    public void Dispose() => Clear();
}
