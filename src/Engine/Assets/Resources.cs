namespace Hexmoor.Engine;

/// <summary>What ships with the game, by path without extension: templates, and the content builder's built-in files.</summary>
public static class Resources
{
    public static FolderSource Source { get; private set; } = new(Path.Combine(Application.InstallPath, "artifacts", "content", "builtin"));

    public static void UseFolder(string folder) => Source = new FolderSource(folder);

    /// <summary>Null if there is none of that type. A template comes as its hidden original, or as a component on it.</summary>
    public static T? Load<T>(string path) where T : class => (T?)Load(path, typeof(T));

    public static object? Load(string path, Type type)
    {
        bool wantsObject = type.IsAssignableFrom(typeof(SceneObject));
        if ((wantsObject || typeof(Component).IsAssignableFrom(type)) && Templates.Find(path) is { } original)
        {
            return wantsObject ? original : original.GetComponent(type);
        }

        if (type == typeof(SpriteAtlas))
        {
            // An atlas is a folder of pictures.
            return LoadAll<Sprite>(path) is [_, ..] sprites ? new SpriteAtlas(sprites) : null;
        }

        return Source.Load(path, type);
    }

    public static AsyncJob<T> LoadAsync<T>(string path) where T : class => new(() => Load<T>(path));

    public static T[] LoadAll<T>(string folder) where T : class => Source.LoadAll<T>(folder.TrimEnd('/') + "/");

    /// <summary>Ends on the next frame. Assets that nobody holds are freed by the garbage collector in its own time.</summary>
    public static AsyncJob UnloadUnusedAssets() => AsyncJob.NextFrame();
}
