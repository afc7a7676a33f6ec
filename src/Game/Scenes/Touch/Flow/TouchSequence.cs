using MIRLAK.SceneTouch.UI;
using MIRLAK.Util.Sequence;

namespace MIRLAK.SceneTouch.Sequence;

/// <summary>What the steps of a visit share.</summary>
public abstract class TouchSequence : SequenceBase<SceneTouch>
{
    /// <summary>How long a line stands whole before a tap may take it away.</summary>
    public const float LineStandsSeconds = 0.8f;

    protected static TouchUI Screen => TouchUI.Instance!;

    public override void Exit()
    {
    }

    /// <summary>Shows the words that are in the message box, with their voices, until the player taps them away.</summary>
    protected static IEnumerator MessageCycle()
    {
        yield return Screen.PlayFadeInMessageBox();
        yield return Screen.DrawMessageProc(TouchSystem.GetMsgBeginEvents());

        // A tap that lands as the last words appear was meant to hurry them, not to take away a line still unread: it stands a moment first.
        for (var whole = Time.Unscaled; Time.Unscaled - whole < LineStandsSeconds;)
        {
            yield return null;
        }

        yield return new WaitUntil(TouchSystem.IsNextAction);
        yield return Screen.PlayFadeOutMessageBox();
    }

    protected void Next(SequenceType step) => NextSeq((int)step, option);
}
