using Common.Modal;
using MIRLAK.Util.Sound;

namespace MIRLAK.Shop.Modal;

/// <summary>Every shop dialog: one opening sound, an optional self-closing mode and one way to close.</summary>
public abstract class ModalBase : UIBase
{
    [Bound] protected bool isAutoFinish;

    protected bool isFinished;

    public bool IsFinished => isFinished;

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

    protected override void OnStart() => StartRoutine(Start());

    protected virtual IEnumerator Start()
    {
        SePlayer.PlaySE(SeId.ShowPopup);
        if (!isAutoFinish)
        {
            yield break;
        }

        yield return new WaitUntil(() => isFinished);
        yield return Finish(true, null);
    }
}
