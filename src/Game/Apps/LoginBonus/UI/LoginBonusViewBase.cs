using EngineUtil.Animation;
using MIRLAK.SceneTouch.UI;

namespace MIRLAK.LoginBonus.UI;

/// <summary>What the four bonus views share: the card's clips, its two canvases, the ground and pattern, the continue layer and the effect's place.</summary>
public abstract class LoginBonusViewBase : UIBase
{
    [Bound] public AnimationInOut? animInOut;
    [Bound] public Canvas? canvasBG;
    [Bound] public RawImage? imageBg;
    [Bound] public RawImage? imageCMSPattern;
    [Bound] public Canvas? canvas2D;
    [Bound] public SceneObject? touchScreenObj;
    [Bound] public Label? textTouch;
    [Bound] public PushButton? buttonSkip;
    [Bound] public Transform? transParentEffect;

    /// <summary>The bonus shown, for the checks of what its steps show.</summary>
    public int ShownBonusId { get; set; }

    /// <summary>What holds one icon for each step, in the order of the steps, where the kind lays them in one row.</summary>
    public virtual Transform? StepRow => null;

    /// <summary>The button that ends the wait for the player.</summary>
    public abstract PushButton? ContinueButton { get; }

    /// <summary>The speech box of the kinds with a character.</summary>
    public virtual TouchMessageBoxUI? MessageBox => null;

    protected abstract IEnumerable<RawImage?> TitleImages { get; }

    protected override void OnCreate()
    {
        base.OnCreate();
        LoginBonusCanvas.Register(canvasBG);
        LoginBonusCanvas.Register(canvas2D);
    }

    protected override void OnDestroy()
    {
        LoginBonusCanvas.Unregister(canvasBG);
        LoginBonusCanvas.Unregister(canvas2D);
        SetTexture(imageBg, null);
        SetTexture(imageCMSPattern, null);
        foreach (var title in TitleImages)
        {
            SetTexture(title, null);
        }

        base.OnDestroy();
    }
}
