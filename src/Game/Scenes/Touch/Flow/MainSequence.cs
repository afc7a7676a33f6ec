/*
 * Opens the controls that suit the moment, waits until the player touches the character or skips,
 * and sends a touch to the server before handing over to the reaction. A skip leaves through the
 * scene instead and calls no next step. In the tutorial, guided scenes play before the invitation
 * and after the sending.
 */
using MIRLAK.Common.Loading;
using MIRLAK.SceneTouch.ReAction;

namespace MIRLAK.SceneTouch.Sequence;

/// <summary>Waits for one action and sends it.</summary>
public sealed class MainSequence : TouchSequence
{
    public override IEnumerator Execute()
    {
        // Each round gets a new option, which Next then passes along to the following steps.
        option = new OptionReaction();
        var isGuided = SceneTouch.IsPlayingProlpgueTutorial();
        if (isGuided)
        {
            yield return TouchSystem.PlayTutorial();
        }

        Invite(isGuided);

        // The player touches the character, or skips; a character that goes meanwhile can be touched no more.
        var touched = default(TouchManager.InputAllInfo);
        // Skip is tested first, so it wins over a touch in the same check. The accepted touch is
        // kept in the outer variable, because checking again later could give a different answer.
        yield return new WaitUntil(() => TouchSystem.IsSkip || (touched = TouchSystem.CheckTouchCharacter()).isInput, TouchSystem.Character);
        if (TouchSystem.IsSkip)
        {
            scene.EndSceneCommand();
            yield break;
        }

        Screen.ShowHint(false);
        yield return Send(touched, isGuided);
        Next(SequenceType.REACTION);
    }

    private static void Invite(bool isGuided)
    {
        // When a high touch is due, only the hands' effects are started; item and ignore buttons
        // are not opened here.
        if (TouchSystem.IsEnableHighTouch)
        {
            TouchSystem.Character.PlayHighTouchFx();
        }
        else
        {
            if (!isGuided)
            {
                Screen.SetItemMenuInteractable(true, true);
                Screen.SetIgnoreButtonInteractable(true, true);
            }

            TouchSystem.Character.ResetReaction();
        }

        // Skip is offered only while no action has been used.
        Screen.SetSkipButtonInteractable(TouchSystem.UsedActionCount == 0, true);
        Screen.ShowHint(true);
        TouchManager.InitShake();
    }

    private static IEnumerator Send(TouchManager.InputAllInfo input, bool isGuided)
    {
        LoadingManager.SetSimpleLoading(true);
        Screen.SetSkipButtonInteractable(false, true);
        // Apart from item use, the request is not awaited here, and ReactionSequence joins it
        // after the lines. The last argument is true only in the tutorial when RimitActionCount is
        // 1.
        APIManager.TouchSuggestionInput(
            SceneTouch.SuggestionID, input.inputType, input.touchedCharaPartType, input.itemID,
            ReActionSystem.GetFacialPath(input), ReActionSystem.GetRelationPoint(input), isGuided && TouchSystem.RimitActionCount == 1);

        // An item may bring a present, which only the answer names.
        if (input.inputType == TouchManager.InputType.USE_ITEM)
        {
            yield return APIManager.LastSuggestionTouchOpe;
        }

        LoadingManager.SetSimpleLoading(false);
        if (isGuided)
        {
            yield return TouchSystem.PlayAfterTutorial();
        }
    }
}
