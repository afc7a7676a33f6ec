using Common.Modal;
using EngineUtil.Animation;
using MIRLAK.Common.Loading;

namespace MIRLAK.Modal;

/// <summary>Base of the features' dialogs. A subclass pushes its own back action, and destroys itself after <see cref="Close"/>.</summary>
public class ModalBase : UIBase
{
    [Bound] protected Canvas? canvas;
    [Bound] protected ModalBlur? blur;
    [Bound] protected Button? buttonBg;
    [Bound] protected AnimationInOut? anmInOut;

    public Canvas? Canvas => canvas;

    public virtual IEnumerator Open()
    {
        LoadingManager.BlockTouch();
        if (anmInOut != null)
        {
            yield return anmInOut.In();
        }

        LoadingManager.UnblockTouch();
    }

    public virtual IEnumerator Close()
    {
        LoadingManager.BlockTouch();
        blur?.Close();
        if (anmInOut != null)
        {
            yield return anmInOut.Out();
        }

        LoadingManager.UnblockTouch();
    }
}
