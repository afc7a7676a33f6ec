using Common.Modal;
using EngineUtil.Animation;
using MIRLAK.Common;
using MIRLAK.Util.Sound;

namespace MIRLAK.Shop.Modal;

/// <summary>Every shop dialog: one opening sound, an optional self-closing mode and one way to close.</summary>
public abstract class ModalBase : UIBase
{
    [Bound] protected bool isAutoFinish;

    private Answer? finished;

    public bool IsFinished => Finished.IsGiven;

    /// <summary>The player's answer, by the dialog's buttons, the dark around it or the back key, that a self-closing dialog waits for.</summary>
    protected Answer Finished => finished ??= new Answer(this, "the shop's dialog");

    /// <summary>The dialog's own canvas.</summary>
    protected virtual Canvas? DialogCanvas => null;

    /// <summary>What the back key does while the dialog is shown, when that is fixed.</summary>
    protected virtual Action? BackAction => null;

    public void SetCanvasSortingOrder(int sortingOrder)
    {
        if (DialogCanvas is { } canvas)
        {
            canvas.SortingOrder = sortingOrder;
        }
    }

    /// <summary>Lifts the blur, plays the closing clip and, when asked, destroys the dialog; <paramref name="onDestroy"/> comes last either way.</summary>
    public IEnumerator Finish(bool isDestroy, Action? onDestroy)
    {
        if (GetComponent<ModalBlur>() is { } blur)
        {
            blur.Close();
        }

        yield return _Finish();
        if (isDestroy)
        {
            Destroy(SceneObject);
        }

        onDestroy?.Invoke();
    }

    public abstract IEnumerator _Finish();

    /// <summary>The usual closing: the out clip, waited for; nothing without one.</summary>
    protected static IEnumerator PlayOut(AnimationInOut? animInOut)
    {
        if (animInOut != null)
        {
            yield return animInOut.Out();
        }
    }

    /// <summary>A dialog with a canvas of its own takes the camera of its layer, and the next scene's when it outlives this one.</summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        if (DialogCanvas is { } canvas)
        {
            EngineUtil.Scene.SceneManager.RegisterCanvas(canvas, false);
            canvas.SetCanvasCamera(SceneObject.Layer);
        }
    }

    protected override void OnDestroy()
    {
        EngineUtil.Scene.SceneManager.UnRegisterCanvas(DialogCanvas);
        base.OnDestroy();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (BackAction is { } back)
        {
            BackButtonManager.SetBackAction(back);
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (BackAction is { } back)
        {
            BackButtonManager.DelBackAction(back);
        }
    }

    protected override void OnStart() => StartRoutine(Start());

    protected virtual IEnumerator Start()
    {
        SePlayer.PlaySE(SeId.ShowPopup);
        if (!isAutoFinish)
        {
            yield break;
        }

        yield return Finished;
        yield return Finish(true, null);
    }
}
