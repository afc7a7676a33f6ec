using EngineUtil.Scene;

namespace MIRLAK.LoginBonus.UI;

/// <summary>The canvas of the line that sweeps between bonuses.</summary>
public class LineRoot : UIBase
{
    [Bound] public Canvas? canvas2D;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (canvas2D != null)
        {
            SceneManager.RegisterCanvas(canvas2D, false);
            SceneManager.SetCanvasCamera(canvas2D, false);
        }
    }

    protected override void OnDestroy()
    {
        SceneManager.UnRegisterCanvas(canvas2D);
        base.OnDestroy();
    }
}
