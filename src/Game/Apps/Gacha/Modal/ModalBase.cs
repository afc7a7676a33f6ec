using EngineUtil.Animation;
using EngineUtil.Scene;
using MIRLAK.Localize;
using MIRLAK.Util.Sound;
using UI;

namespace MIRLAK.Gacha.Modal;

/// <summary>
/// The base of the gacha's dialogs: made by <see cref="Manager"/>, filled by their opener, closed by their buttons, the backdrop or the
/// back key. Closing plays the out clip, destroys the dialog and then calls back, on the gacha's routine host.
/// </summary>
public class ModalBase : UIBase
{
    [Bound] protected Canvas? canvas;
    [Bound] protected AnimationInOut? animInOut;
    [Bound] protected bool isAutoFinish;

    protected bool isFinish;

    private bool closing;

    public IEnumerator Enter()
    {
        yield return _Enter();
    }

    public IEnumerator Finish(bool isDestroy, Action? onFinish)
    {
        SePlayer.PlaySE(SeId.ShowPopup);
        yield return _Finish();
        if (isDestroy && this != null)
        {
            Destroy(SceneObject);
        }

        onFinish?.Invoke();
    }

    /// <summary>When the button is set, gives it the label and the handler; no dialog of the gacha calls it.</summary>
    public static void SetTextButtonInit(TextButton? button, string? text, Action? onClick, bool isOneShot) => button?.Init(text, onClick, isOneShot);

    /// <summary>The handler that the back key runs while this dialog is on top.</summary>
    protected virtual Action? BackAction => null;

    /// <summary>The close button, one-shot, and the backdrop both close the dialog, with the cancel sound.</summary>
    protected static void BindClose(TextButton? closeButton, PointerRelay? backdrop, Action close)
    {
        if (closeButton != null)
        {
            closeButton.Init(LocalizeManager.Get("GACHA_MODAL_CLOSE_BUTTON"), close, true);
            closeButton.SeId = SeId.Cancel;
        }

        SetEventTriggerOnClick(backdrop, () =>
        {
            close();
            SePlayer.PlaySE(SeId.Cancel);
        });
    }

    /// <summary>Plays the out clip on the gacha's routine host, destroys the dialog and then calls back; a second close does nothing.</summary>
    protected void Close(Action? onFinish)
    {
        if (closing)
        {
            return;
        }

        closing = true;
        GachaCoroutineManager.StartRoutineByInstance(Finish(true, onFinish));
    }

    protected virtual IEnumerator _Enter()
    {
        if (animInOut != null)
        {
            yield return animInOut.In();
        }
    }

    protected virtual IEnumerator _Finish()
    {
        if (animInOut != null)
        {
            yield return animInOut.Out();
        }
    }

    protected virtual IEnumerator Begin()
    {
        SePlayer.PlaySE(SeId.ShowPopup);
        if (!isAutoFinish)
        {
            yield break;
        }

        yield return new WaitUntil(() => isFinish, this);
        yield return Finish(true, null);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (canvas != null)
        {
            SceneManager.RegisterCanvas(canvas, false);
            canvas.SetCanvasCamera(SceneObject.Layer, -1);
        }
    }

    protected override void OnStart()
    {
        base.OnStart();
        StartRoutine(Begin());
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
        if (BackAction is { } back)
        {
            BackButtonManager.DelBackAction(back);
        }

        base.OnDisable();
    }

    protected override void OnDestroy()
    {
        if (canvas != null)
        {
            SceneManager.UnRegisterCanvas(canvas);
        }

        base.OnDestroy();
    }
}
