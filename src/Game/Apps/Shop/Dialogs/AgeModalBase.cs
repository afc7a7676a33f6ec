using EngineUtil.Animation;
using EngineUtil.Scene;
using MIRLAK.Localize;
using MIRLAK.Util.Sound;
using UI;

namespace MIRLAK.Shop.Modal;

/// <summary>
/// A dialog of the age question: its own canvas, a title and a message, and one way to close it, by its button, the background or the
/// back key, which runs the closing action once and lets the dialog close itself.
/// </summary>
public abstract class AgeModalBase : ModalBase
{
    [Bound] protected Canvas? canvas;
    [Bound] protected AnimationInOut? animInOut;
    [Bound] protected PointerRelay? eventTrigger;
    [Bound] protected TextButton? closeButton;
    [Bound] protected Label? title;
    [Bound] protected Label? message;

    private Action? closeAct;

    protected override Canvas? DialogCanvas => canvas;

    public void closeAction()
    {
        if (Finished.IsGiven)
        {
            return;
        }

        SePlayer.PlaySE(SeId.Cancel);
        closeAct?.Invoke();
        Finished.Give();
    }

    public override IEnumerator _Finish() => PlayOut(animInOut);

    /// <summary>Readies the dialog to close itself, and the three ways to close it, with the close button's text.</summary>
    protected void ArmClose(Action? onClose, string closeKey)
    {
        isAutoFinish = true;
        Finished.Ask();
        closeAct = onClose;
        SetEventTriggerOnClick(eventTrigger, closeAction);
        closeButton?.Init(LocalizeManager.Get(closeKey), closeAction, true);
        BackButtonManager.SetBackAction(closeAction);
        BackButtonManager.BackStop = false;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        BackButtonManager.BackStop = true;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        BackButtonManager.DelBackAction(closeAction);
    }
}
