/*
 * Raises the cameras of one scene over the other scenes' base cameras, and defines the options
 * that say what happens to open scenes when an app is loaded. The depth is worked out from the
 * cameras present at the time of the call, so it has to run after the scene's cameras exist.
 */
using EngineUtil.Scene;

namespace MIRLAK.SceneHome.App;

/// <summary>Opens and closes the phone's apps, which are scenes stacked on the home.</summary>
public sealed partial class AppSceneManager : BehaviourSingleton<AppSceneManager>
{
    /// <summary>Lifts a scene's cameras (the active scene's for -1) above those of all other scenes.</summary>
    public static void AddCameraDepth(SceneId targetSceneId)
    {
        if (IsExistInstance)
        {
            _AddCameraDepth(targetSceneId < 0 ? Scenes.Active : Scenes.GetByIndex((int)targetSceneId));
        }
    }

    private static void _AddCameraDepth(Scene target)
    {
        var isInTarget = SceneManager.CurrentSceneCameras
            .Where(camera => camera != null && !camera.IsOverlay)
            .ToLookup(camera => camera.SceneObject.Scene == target);
        // Max throws on an empty sequence, and with no other scene's base camera there is nothing
        // to rise above.
        if (!isInTarget.Contains(false))
        {
            return;
        }

        // If the others reach depth 3, the target's base cameras get 4 and their stacked cameras
        // 5, 6 and so on, in stack order.
        var depth = isInTarget[false].Max(camera => camera.Depth) + 1;
        foreach (var camera in isInTarget[true])
        {
            camera.Depth = depth;
            for (var i = 0; i < camera.Stack.Count; i++)
            {
                camera.Stack[i].Depth = depth + 1 + i;
            }
        }
    }

    public enum LoadOption
    {
        None,
        RemoveAppScene,
        RemoveAllScene,
    }

    public static void LoadAppScene(SceneId loadScene, Action? app_loaded_action = null, LoadOption option = LoadOption.None) => NotBuilt.Yet("Apps");

    public static void LoadAppScene(
        SceneId loadScene, SplashScreen.SplashScreenManager.TextureType texType, Action? app_loaded_action = null, LoadOption option = LoadOption.None,
        Action? openSplashAction = null) => NotBuilt.Yet("Apps");

    public static bool IsLoading => NotBuilt.Yet("Apps", false);
}
