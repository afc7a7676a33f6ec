/*
 * Plays a dialog's opening and closing animations where one is bound; Finish runs the callback
 * after the closing animation and then destroys the dialog, while FinishNotDestroy keeps it.
 */
using EngineUtil.Animation;

namespace MIRLAK.SceneQuest.ModalControl;

/// <summary>Opens and closes a dialog of the quest app.</summary>
public sealed class ModalControl : UIBase
{
    [Bound] private AnimationInOut? anmInOut;

    public IEnumerator In()
    {
        yield return anmInOut?.In();
    }

    public IEnumerator Finish(Action? onFinish = null)
    {
        yield return FinishNotDestroy(onFinish);
        Destroy(SceneObject);
    }

    public IEnumerator FinishNotDestroy(Action? onFinish = null)
    {
        yield return anmInOut?.Out();
        onFinish?.Invoke();
    }
}
