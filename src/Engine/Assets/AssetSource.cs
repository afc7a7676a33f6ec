namespace Hexmoor.Engine;

/// <summary>A set of stored assets: a bundle or the built-in resources. Each is made once and shared until it is destroyed.</summary>
public abstract class AssetSource : EngineObject
{
    private readonly Dictionary<(string File, Type Type), object> made = [];
    private ILookup<string, string>? filesByName;

    /// <summary>The stored files, with their extensions.</summary>
    public abstract IReadOnlyCollection<string> Files { get; }

    /// <summary>Whether an asset in a folder can also be asked for by its bare name.</summary>
    protected virtual bool FindsBareNames => false;

    private ILookup<string, string> FilesByName => filesByName ??= Files
        .SelectMany(file => NamesOf(file).Select(name => (name, file)))
        .ToLookup(entry => entry.name, entry => entry.file, StringComparer.OrdinalIgnoreCase);

    public bool Contains(string name) => FilesByName.Contains(name);

    /// <summary>Null if there is no such asset of that type. Case is ignored and the extension is optional.</summary>
    public T? Load<T>(string name) where T : class => (T?)Load(name, typeof(T));

    public object? Load(string name, Type type) =>
        FilesByName[name].Select(file => Make(file, type)).FirstOrDefault(asset => asset is not null);

    public AsyncJob<T> LoadAsync<T>(string name) where T : class => new(() => Load<T>(name));

    /// <summary>Every asset of that type whose path starts with the prefix.</summary>
    public T[] LoadAll<T>(string prefix = "") where T : class =>
    [
        .. Files.Where(file => file.StartsWith(prefix, StringComparison.OrdinalIgnoreCase))
            .Select(file => Make(file, typeof(T)))
            .OfType<T>(),
    ];

    public AsyncJob<T[]> LoadAllAsync<T>() where T : class => new(() => LoadAll<T>());

    protected abstract byte[] ReadFile(string file);

    /// <summary>Forgets the assets made so far. Unless destroyed, they live on with whoever holds them.</summary>
    protected void Forget(bool destroyAssets)
    {
        foreach (object asset in destroyAssets ? made.Values.ToArray() : [])
        {
            DestroyImmediate(asset as EngineObject);
        }

        made.Clear();
        filesByName = null;
    }

    private string[] NamesOf(string file) => FindsBareNames && file.Contains('/')
        ? [file, Path.ChangeExtension(file, null), Path.GetFileName(file), Path.GetFileNameWithoutExtension(file)]
        : [file, Path.ChangeExtension(file, null)];

    private object? Make(string file, Type type)
    {
        if (typeof(Component).IsAssignableFrom(type))
        {
            return (Make(file, typeof(SceneObject)) as SceneObject)?.GetComponent(type);
        }

        string kind = Path.GetExtension(file).TrimStart('.').ToLowerInvariant();
        AssetReader? reader = AssetReader.Find(type, kind);
        if (reader is null && !type.IsAssignableFrom(typeof(TextAsset)))
        {
            return null;
        }

        (string, Type) key = (file, reader?.AssetType ?? typeof(TextAsset));
        if (made.TryGetValue(key, out object? asset) && asset is not EngineObject { IsDestroyed: true })
        {
            return asset;
        }

        var stored = new AssetFile(Path.ChangeExtension(file, null), kind, ReadFile(file), this);
        asset = reader is null ? new TextAsset(stored.Bytes) : reader.ReadObject(stored);
        (asset as EngineObject)?.Name = stored.Name;
        return asset is null ? null : made[key] = asset;
    }
}
