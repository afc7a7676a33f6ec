namespace EngineUtil.Scene;

/// <summary>Loads and unloads whole scenes, and hosts the routines that must outlive one.</summary>
public sealed class SceneManager : BehaviourSingleton<SceneManager>
{
    public static SceneId CurrentSceneId => NotBuilt.Yet("Scene loading", SceneId.SceneRoot);

    public static void Load(SceneId id, bool bAdditive = false, bool bActive = false) => NotBuilt.Yet("Scene loading");
}
