/*
 * Opens the curtain with one clip, which Play waits for and Skip starts without waiting, and keeps
 * the curtain's canvas registered from creation to destruction; without a clip both do nothing.
 */
using EngineUtil.Animation;
namespace MIRLAK.LoginBonus.UI;

/// <summary>The curtain that opens on the patrons' bonus.</summary>
public class VipCurtain : UIBase
{
    [Bound] public AnimationInOut? animInOut;
    [Bound] public Canvas? canvas2D;

    public IEnumerator Play()
    {
        if (animInOut != null)
        {
            yield return animInOut.In(null, false, 1.0f);
        }
    }

    public void Skip() => animInOut?.In(null, true, 1.0f);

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
