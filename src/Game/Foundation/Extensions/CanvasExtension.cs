using EngineUtil;
using EngineUtil.Scene;

/// <summary>Gives a canvas the current camera of a layer, or else that of the interface; with neither it keeps its own.</summary>
public static class CanvasExtension
{
    public static void SetCanvasCamera(this Canvas? canvas, int layer, int targetSceneId = -1)
    {
        if (canvas == null)
        {
            return;
        }

        var camera = SceneManager.GetCurrentCamera(layer, targetSceneId) ?? SceneManager.GetCurrentCamera((int)Layer.UI, targetSceneId);
        if (camera != null)
        {
            canvas.Camera = camera;
        }
    }

    public static void SetCanvasCamera(this Canvas? canvas) => canvas?.SetCanvasCamera(canvas.SceneObject.Layer);
}
