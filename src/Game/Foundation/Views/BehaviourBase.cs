using System.Text;

/// <summary>Base of nearly every view: helpers that pass over missing objects, and lookups of descendants by name.</summary>
public partial class BehaviourBase : ObjectSetBase
{
    private OrderedDictionary<Type, OrderedDictionary<string, Component>>? cachedObjects;

    /// <summary>
    /// The descendant named <paramref name="key"/>, or "Parent/Name". Each type is scanned once:
    /// objects that come later are found only after <see cref="UpdateObjects{T}"/>.
    /// </summary>
    public T? Get<T>(string key) where T : Component => (T?)NameTable<T>().GetValueOrDefault(key);

    public T? Get<T>() where T : Component => (T?)NameTable<T>().Values.FirstOrDefault();

    /// <summary>One element for each key, so a component with a parent is listed twice.</summary>
    public T[] Gets<T>() where T : Component => [.. NameTable<T>().Values.Cast<T>()];

    public override string ToString()
    {
        var dump = new StringBuilder();
        foreach (var (type, table) in cachedObjects ?? [])
        {
            dump.Append($"TYPE:{type.FullName}\n").AppendJoin("", table.Keys.Select(key => $"    {key}\n"));
        }

        return dump.ToString();
    }

    protected void UpdateObjects<T>() where T : Component
    {
        var table = new OrderedDictionary<string, Component>();
        foreach (var component in GetComponentsInChildren<T>(includeInactive: true))
        {
            table[component.Name] = component;
            if (component.Transform.Parent is { } parent)
            {
                table[$"{parent.Name}/{component.Name}"] = component;
            }
        }

        (cachedObjects ??= [])[typeof(T)] = table;
    }

    protected void SetEnable(string key, bool flag) => SetEnable(Get<Behaviour>(key), flag);

    protected override void OnDestroy() => cachedObjects = null;

    private OrderedDictionary<string, Component> NameTable<T>() where T : Component
    {
        if (cachedObjects?.ContainsKey(typeof(T)) != true)
        {
            UpdateObjects<T>();
        }

        return cachedObjects![typeof(T)];
    }
}
