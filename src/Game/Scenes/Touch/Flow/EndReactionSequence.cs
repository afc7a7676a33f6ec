/*
 * Sets the closing words and motion before the message cycle shows them, then calls the result.
 */
namespace MIRLAK.SceneTouch.Sequence;

/// <summary>The character's closing words.</summary>
public sealed class EndReactionSequence : TouchSequence
{
    public override IEnumerator Execute()
    {
        TouchSystem.SetEndReactionWordAndMotion();
        yield return MessageCycle();
        Next(SequenceType.RESULT);
    }
}
