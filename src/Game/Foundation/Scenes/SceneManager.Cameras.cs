using EngineScene = Hexmoor.Engine.Scene;

namespace EngineUtil.Scene;

// Which cameras draw, and which camera each canvas gets.
public sealed partial class SceneManager
{
    private const int FewestCamerasToSwitch = 3;

    private readonly List<(Canvas Canvas, bool ForceChange)> canvasSetCamera = [];
    private Camera[] _currentSceneCameras = [];

    /// <summary>The cameras that were enabled at the last <see cref="SetCamera"/>, before it switched those of other scenes off.</summary>
    public static Camera[] CurrentSceneCameras => Instance._currentSceneCameras;

    /// <summary>Lets one scene's cameras draw (the current scene's for -1), and hands the registered canvases their cameras.</summary>
    public static void SetCamera(IReadOnlyList<Camera>? cams = null, int sceneId = ActiveScene)
    {
        var manager = Instance;
        manager.ResetCamera();
        manager._currentSceneCameras = Camera.All;
        manager.SetEnableCamera(sceneId < 0 ? (int)CurrentSceneId : sceneId);
        manager.RemoveUnnecessaryCanvas();
        foreach (var (canvas, forceChange) in manager.canvasSetCamera)
        {
            SetCanvasCamera(canvas, forceChange, cams);
        }

        GetCamera((int)Layer.Modal, cams)?.SetBlurRenderer();
        BlurCanvas.SetCamera(sceneId);
    }

    /// <summary>The orthographic camera of the greatest depth that draws the layer.</summary>
    public static Camera? GetCamera(int layer, IEnumerable<Camera>? cams) =>
        cams?.Where(camera => camera != null && camera.Orthographic && camera.Draws(layer)).MaxBy(camera => camera.Depth);

    public static Camera? GetCurrentCamera(int layer, int targetSceneId = ActiveScene)
    {
        // Asked on every hit of a song, so it looks through the cameras without a query.
        var index = (targetSceneId == ActiveScene ? Scenes.Active : Scenes.GetByIndex(targetSceneId)).Index;
        Camera? found = null;
        foreach (var camera in CurrentSceneCameras)
        {
            if (camera != null && camera.SceneObject.Scene.Index == index && camera.Orthographic && camera.Draws(layer)
                && (found is null || camera.Depth > found.Depth))
            {
                found = camera;
            }
        }

        return found;
    }

    /// <summary>Gives the canvases that follow every change of scene the active scene's cameras.</summary>
    private static void HandCamerasToFollowers()
    {
        foreach (var (canvas, forceChange) in Instance.canvasSetCamera.Where(entry => entry.ForceChange))
        {
            SetCanvasCamera(canvas, forceChange);
        }
    }

    /// <summary>The canvas gets its camera at every scene change: if it has none, or always when forced. The first registration holds.</summary>
    public static void RegisterCanvas(Canvas? canvas, bool bForceChange = false)
    {
        if (canvas != null && !Instance.canvasSetCamera.Exists(entry => entry.Canvas == canvas))
        {
            Instance.canvasSetCamera.Add((canvas, bForceChange));
        }
    }

    public static void UnRegisterCanvas(Canvas? canvas)
    {
        // Views call this as they are destroyed, which at the very end must not bring the manager back.
        if (canvas != null && IsExistInstance)
        {
            Instance.canvasSetCamera.RemoveAll(entry => entry.Canvas == canvas);
        }
    }

    public static void SetCanvasCamera(Canvas? canvas, bool bForceChange, IReadOnlyList<Camera>? cams = null, int sceneId = ActiveScene)
    {
        if (canvas == null || (canvas.Camera != null && !bForceChange))
        {
            return;
        }

        var layer = canvas.SceneObject.Layer;
        if ((GetCamera(layer, cams) ?? GetCurrentCamera(layer, sceneId)) is { } camera)
        {
            canvas.Camera = camera;
        }
    }

    /// <summary>For every canvas on the object or under it, hidden ones included.</summary>
    public static void SetCanvasCamera(SceneObject? go, bool bForceChange = false)
    {
        foreach (var canvas in go != null ? go.GetComponentsInChildren<Canvas>(includeInactive: true) : [])
        {
            SetCanvasCamera(canvas, bForceChange);
        }
    }

    /// <summary>Makes the scene's deepest camera the base of a stack of all its others.</summary>
    private static List<Camera> SetPipelineCamera(EngineScene scene)
    {
        List<Camera> cameras =
        [
            .. scene.Roots
                .Where(root => root.ActiveSelf)
                .SelectMany(root => root.GetComponentsInChildren<Camera>())
                .Where(camera => !IsRemovePipelineCamera(camera))
                .OrderBy(camera => camera.Depth),
        ];
        if (cameras is not [var baseCamera, ..])
        {
            return cameras;
        }

        baseCamera.BackgroundColor = Color.Black;
        baseCamera.IsOverlay = false;
        foreach (var camera in cameras.Skip(1).Where(camera => !baseCamera.Stack.Contains(camera)))
        {
            camera.IsOverlay = true;
            baseCamera.Stack.Add(camera);
        }

        return cameras;
    }

    private static bool IsRemovePipelineCamera(Camera camera) => camera.TargetTexture != null;

    private static int GetBuildIndex(EngineScene scene) => scene.Name switch
    {
        nameof(SceneId.room000_00) => (int)SceneId.room000_00,
        nameof(SceneId.room000_01) => (int)SceneId.room000_01,
        _ => scene.Index,
    };

    private void ResetCamera() => Array.ForEach(_currentSceneCameras, camera => SetEnable(camera, true));

    private void SetEnableCamera(int sceneId)
    {
        if (Scenes.All.Count == 1 || _currentSceneCameras.Length < FewestCamerasToSwitch)
        {
            return;
        }

        foreach (var camera in _currentSceneCameras)
        {
            if (camera.TargetTexture == null && camera.SceneObject.Layer != (int)Layer.Modal)
            {
                var index = GetBuildIndex(camera.SceneObject.Scene);
                camera.Enabled = index == sceneId || index < 0;
            }
        }
    }

    private void RemoveUnnecessaryCanvas() => canvasSetCamera.RemoveAll(entry => entry.Canvas == null);
}
