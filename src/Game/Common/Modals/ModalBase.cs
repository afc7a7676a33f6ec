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

    private readonly ClipTouchBlock touchBlock = new();

    public Canvas? Canvas => canvas;

    public virtual IEnumerator Open() => touchBlock.Play(anmInOut, clips => clips.In());

    public virtual IEnumerator Close() => touchBlock.Play(anmInOut, clips => clips.Out(), () => blur?.Close());

    // Another host may be playing a clip of this dialog, and would wait on it for good.
    protected override void OnDestroy()
    {
        touchBlock.HandBack();
        base.OnDestroy();
    }
}
