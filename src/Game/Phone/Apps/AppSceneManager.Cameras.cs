/*
 * Puts a newly prepared app's picture in front by recomputing camera depths; the opening calls it
 * with -1 once the app's Prepare step has run.
 */
using EngineUtil.Scene;

namespace MIRLAK.SceneHome.App;

public sealed partial class AppSceneManager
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
        if (!isInTarget.Contains(false))
        {
            return;
        }

        // The target's own cameras are left out of the maximum, so repeating the call does not
        // push them higher while the other cameras stay as they are.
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
}
