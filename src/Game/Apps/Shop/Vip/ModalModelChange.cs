/*
 * Shows a fixed, localized notice with a single button. OnCreate registers the canvas and fills
 * the texts, so an opener has nothing to pass in. The button and the back action both lead to
 * OnClick_Close, which starts Finish.
 */
using EngineUtil.Animation;
using EngineUtil.Scene;
using MIRLAK.Localize;
using UI;

namespace MIRLAK.Shop.Vip;

/// <summary>A notice that the subscription's terms have changed.</summary>
public sealed class ModalModelChange : Modal.ModalBase
{
    [Bound] private Canvas? canvas;
    [Bound] private AnimationInOut? animInOut;
    [Bound] private TextButton? buttonOk;
    [Bound] private Label? textTitle;
    [Bound] private Label? textSentence;

    protected override Canvas? DialogCanvas => canvas;

    protected override Action? BackAction => OnClick_Close;

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneManager.RegisterCanvas(canvas, false);
        canvas.SetCanvasCamera();
        SetText(textTitle, LocalizeManager.Get("SHOP_VIP_MODAL_MODELCHANGE_TITLE"));
        SetText(textSentence, LocalizeManager.Get("SHOP_VIP_MODAL_MODELCHANGE_SENTENCE"));
        buttonOk?.Init(LocalizeManager.Get("SHOP_VIP_MODAL_MODELCHANGE_CLOSE_BUTTON"), OnClick_Close, true);
    }

    protected override void OnDestroy()
    {
        SceneManager.UnRegisterCanvas(canvas);
        canvas.SetCanvasCamera();
        base.OnDestroy();
    }

    public void OnClick_Close() => SceneManager.StartRoutineByInstance(Finish(true, null));

    /// <summary>
    /// Supplies the closing animation; the routine itself comes from PlayOut.
    /// </summary>
    public override IEnumerator _Finish() => PlayOut(animInOut);
}
