namespace Hexmoor.Engine;

public static partial class Scenes
{
    /// <summary>Raised after the scene's creation steps and before its start steps.</summary>
    public static event Action<Scene, SceneLoadMode>? Loaded;

    /// <summary>Raised when a scene begins to close, while its objects are still whole and before any of their disable steps.</summary>
    public static event Action<Scene>? Unloading;

    public static event Action<Scene>? Unloaded;

    public static bool Exists(string name) => Templates.Library.FindScene(name) is not null;

    public static bool Exists(int index) => Templates.Library.Scenes.Any(entry => entry.Index == index);

    /// <summary>The names of every scene that the templates declare, in the order they were read.</summary>
    public static IEnumerable<string> Names => Templates.Library.Scenes.Select(entry => entry.Name);

    /// <summary>The index that the scene's template declares, or -1.</summary>
    public static int IndexOf(string name) => Templates.Library.FindScene(name)?.Index ?? -1;

    /// <summary>Loads at the start of the next frame, so the caller may belong to a scene that this replaces.</summary>
    public static AsyncJob Load(string name, SceneLoadMode mode = SceneLoadMode.Single) => AsyncJob.NextFrame(() => LoadNow(name, mode));

    public static AsyncJob Load(int index, SceneLoadMode mode = SceneLoadMode.Single) => AsyncJob.NextFrame(() => LoadNow(index, mode));

    public static Scene LoadNow(string name, SceneLoadMode mode = SceneLoadMode.Single) =>
        Open(Templates.Library.FindScene(name), name, mode);

    public static Scene LoadNow(int index, SceneLoadMode mode = SceneLoadMode.Single) =>
        Open(Templates.Library.Scenes.FirstOrDefault(entry => entry.Index == index), $"number {index}", mode);

    /// <summary>Unloads at the start of the next frame. The last scene stays.</summary>
    public static AsyncJob Unload(Scene scene) => AsyncJob.NextFrame(() =>
    {
        if (LoadedScenes.Count > 1 && LoadedScenes.Contains(scene))
        {
            Close(scene);
        }
    });

    public static AsyncJob Unload(string name) => Unload(GetByName(name));

    public static AsyncJob Unload(int index) => Unload(GetByIndex(index));

    private static Scene Open(SceneEntry? entry, string wanted, SceneLoadMode mode)
    {
        if (entry is null || Templates.Find(entry.Path) is not { } original)
        {
            Log.Error($"There is no scene {wanted}.");
            return Scene.None;
        }

        var scene = new Scene(entry.Name, entry.Index);
        Scene[] replaced = mode == SceneLoadMode.Single ? [.. LoadedScenes] : [];
        LoadedScenes.Add(scene);
        Array.ForEach(replaced, Close);
        Populate(scene, new Copier().CopyTree(original));
        Log.Guard(() => Loaded?.Invoke(scene, mode));
        return scene;
    }

    /// <summary>A top object without components only groups the scene's roots.</summary>
    private static void Populate(Scene scene, SceneObject top)
    {
        SceneObject[] roots = top.Components.Count > 1 ? [top] : [.. top.Transform.Children.Select(child => child.SceneObject)];
        var shown = new List<SceneObject>();
        foreach (SceneObject root in roots)
        {
            root.IsDormant = false;
            root.Transform.Detach();
            root.RectTransform.Refresh();
            root.JoinScene(scene);
            root.SettleActive(shown);
        }

        SceneObject.RunSteps(shown);
    }

    private static void Close(Scene scene)
    {
        Log.Guard(() => Unloading?.Invoke(scene));
        DestroyRoots(scene);
        scene.IsValid = false;
        LoadedScenes.Remove(scene);
        Active = Active == scene ? LoadedScenes[^1] : Active;
        GraphicsDevice.ReleaseUnusedPictures();
        Log.Guard(() => Unloaded?.Invoke(scene));
    }
}
