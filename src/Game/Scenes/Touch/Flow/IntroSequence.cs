using MIRLAK.SceneTouch.UI;

namespace MIRLAK.SceneTouch.Sequence;

/// <summary>The character's opening words.</summary>
public sealed class IntroSequence : TouchSequence
{
    public override IEnumerator Execute()
    {
        TouchSystem.IntroReaction();
        Screen.SetActiveUI(TouchUI.TouchUINumber.MESSAGE_BOX, true);
        Screen.ShowControls(true);
        Screen.SetControlsInteractable(false, true);
        Screen.ShowHint(false);
        yield return MessageCycle();
        Next(SequenceType.MAIN);
    }
}
