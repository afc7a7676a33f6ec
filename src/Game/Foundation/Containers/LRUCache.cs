namespace EngineUtil;

/// <summary>The few most recently used entries, with a callback for the one that falls out.</summary>
public sealed class LRUCache<T>(int capacity)
{
    private readonly List<T> cache = [];

    public Action<T>? OnRemoveCache { get; set; }

    public void Add(T obj)
    {
        if (!cache.Remove(obj) && cache.Count >= capacity)
        {
            var oldest = cache[^1];
            OnRemoveCache?.Invoke(oldest);
            cache.Remove(oldest);
        }

        cache.Insert(0, obj);
    }

    /// <summary>Drops an entry without the callback.</summary>
    public void Remove(T obj) => cache.Remove(obj);
}
