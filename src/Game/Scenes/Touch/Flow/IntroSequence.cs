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
        Screen.SetControlsOffWhileSpeaking(false);

        // From the first moment the player is told what an interval holds; while the line speaks, a tap only turns its page.
        Screen.SetHint("SKINSHIP_HINT_INTRO");
        yield return MessageCycle();
        Screen.SetHint(null);
        Next(SequenceType.MAIN);
    }
}
