using MIRLAK.SceneTouch.UI;
using MIRLAK.Util.Sequence;

namespace MIRLAK.SceneTouch.Sequence;

/// <summary>What the steps of a visit share.</summary>
public abstract class TouchSequence : SequenceBase<SceneTouch>
{
    protected static TouchUI Screen => TouchUI.Instance!;

    public override void Exit()
    {
    }

    /// <summary>Shows the words that are in the message box, with their voices, until the player taps them away.</summary>
    protected static IEnumerator MessageCycle()
    {
        yield return Screen.PlayFadeInMessageBox();
        yield return Screen.DrawMessageProc(TouchSystem.GetMsgBeginEvents());
        yield return new WaitUntil(TouchSystem.IsNextAction);
        yield return Screen.PlayFadeOutMessageBox();
    }

    protected void Next(SequenceType step) => NextSeq((int)step, option);
}
