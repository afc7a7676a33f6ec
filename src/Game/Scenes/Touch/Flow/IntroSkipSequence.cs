using MIRLAK.Data;
using MIRLAK.Emote;
using MIRLAK.SceneTouch.ReAction;

namespace MIRLAK.SceneTouch.Sequence;

/// <summary>Takes an interrupted visit up where the server last saw it.</summary>
public sealed class IntroSkipSequence : TouchSequence
{
    private const string RestingMotionSet = "通常待機";

    public override IEnumerator Execute()
    {
        Screen.ShowControls(true);
        Screen.SetControlsOffWhileSpeaking(false);

        // The gate outlives the scene, and an earlier visit may have been left with it shut.
        TouchSystem.AcceptInput(true);

        if (SuggestionSaveDataManager.Get() is { } save)
        {
            TouchSystem.TotalRelationPoint = save.lp;
            TouchSystem.RimitActionCount = save.reaction_count;
            if (TouchSystem.UsedActionCount > 0)
            {
                TouchSystem.HighTouchColliderControl();
            }

            Screen.SetRimitCountMarks();
            Screen.SetSkipButtonInteractable(TouchSystem.UsedActionCount == 0, true);
            ReActionSystem.UpdateCharacterReactionTable_Input();
            TouchSystem.Character.SetMotion(
                MotionPathManager.GetMotionPathFromCharaID(SceneTouch.CharaID, RestingMotionSet) is { } rest
                    ? [save.motion, rest.actionPath, rest.posturePath, rest.armPattern]
                    : ["", ""]);
        }

        yield return null;
        Next(SequenceType.MAIN);
    }
}
