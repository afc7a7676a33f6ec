namespace MIRLAK.LoginBonus.UI;

/// <summary>The canvas of the line that sweeps between bonuses.</summary>
public class LineRoot : UIBase
{
    [Bound] public Canvas? canvas2D;

    protected override void OnCreate()
    {
        base.OnCreate();
        LoginBonusCanvas.Register(canvas2D);
    }

    protected override void OnDestroy()
    {
        LoginBonusCanvas.Unregister(canvas2D);
        base.OnDestroy();
    }
}
