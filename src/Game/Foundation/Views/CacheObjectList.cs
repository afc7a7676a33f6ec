/// <summary>A fixed ring of copies of a template, handed out in turn.</summary>
public class CacheObjectList<T> where T : Component
{
    private readonly List<T> list = [];
    private int nextIndex;

    public CacheObjectList(SceneObject template, int max)
    {
        Regist(template, max);
    }

    /// <summary>Grows the ring to <paramref name="max"/> hidden copies and starts again at the first.</summary>
    public void Regist(SceneObject template, int max)
    {
        while (list.Count < max)
        {
            var copy = EngineObject.Instantiate(template);
            list.Add(copy.GetComponent<T>() ?? throw new ArgumentException($"{template.Name} has no {typeof(T).Name}.", nameof(template)));
            copy.SetActive(false);
        }

        nextIndex = 0;
    }

    public T Get()
    {
        var entry = list[nextIndex];
        entry.SceneObject.SetActive(true);
        nextIndex = (nextIndex + 1) % list.Count;
        return entry;
    }

    public void Clear()
    {
        list.ForEach(entry => EngineObject.Destroy(entry.SceneObject));
        list.Clear();
        nextIndex = 0;
    }
}
