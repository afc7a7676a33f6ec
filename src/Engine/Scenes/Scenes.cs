namespace Hexmoor.Engine;

/// <summary>The loaded scenes. New root objects join the active one.</summary>
public static partial class Scenes
{
    private static readonly List<Scene> LoadedScenes = [new Scene("", -1)];

    public static Scene Active { get; private set; } = LoadedScenes[0];

    /// <summary>Holds the roots that are kept across loads.</summary>
    public static Scene Kept { get; } = new("Kept", -1);

    public static IReadOnlyList<Scene> All => LoadedScenes;

    public static Scene GetByName(string name) => LoadedScenes.Find(scene => scene.Name == name) ?? Scene.None;

    public static Scene GetByIndex(int index) => LoadedScenes.Find(scene => scene.Index == index) ?? Scene.None;

    public static void SetActive(Scene scene)
    {
        if (LoadedScenes.Contains(scene))
        {
            Active = scene;
        }
    }

    /// <summary>The roots of every loaded scene, then the kept ones.</summary>
    public static SceneObject[] AllRoots() => [.. LoadedScenes.SelectMany(scene => scene.Roots), .. Kept.Roots];

    internal static void Reset()
    {
        DestroyRoots(Kept);
        foreach (Scene scene in LoadedScenes.ToArray())
        {
            DestroyRoots(scene);
            scene.IsValid = false;
        }

        DestroyRoots(Kept);
        LoadedScenes.Clear();
        Active = new Scene("", -1);
        LoadedScenes.Add(Active);
    }

    private static void DestroyRoots(Scene scene)
    {
        // Destroy steps may make new roots, which go too.
        while (scene.RootList.Find(root => !root.IsBeingDestroyed) is { } root)
        {
            EngineObject.DestroyImmediate(root);
        }
    }
}
