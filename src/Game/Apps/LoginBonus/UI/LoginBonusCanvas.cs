using EngineUtil.Scene;

namespace MIRLAK.LoginBonus.UI;

/// <summary>The login bonus's canvases take the camera of their layer when they are made, and are let go when they are destroyed.</summary>
internal static class LoginBonusCanvas
{
    public static void Register(Canvas? canvas)
    {
        if (canvas != null)
        {
            SceneManager.RegisterCanvas(canvas, false);
            SceneManager.SetCanvasCamera(canvas, false);
        }
    }

    public static void Unregister(Canvas? canvas) => SceneManager.UnRegisterCanvas(canvas);
}
