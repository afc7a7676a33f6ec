using MIRLAK.Common.Loading;
using MIRLAK.SceneTouch.ReAction;

namespace MIRLAK.SceneTouch.Sequence;

/// <summary>Waits for one action and sends it.</summary>
public sealed class MainSequence : TouchSequence
{
    public override IEnumerator Execute()
    {
        option = new OptionReaction();
        var isGuided = SceneTouch.IsPlayingProlpgueTutorial();
        if (isGuided)
        {
            yield return TouchSystem.PlayTutorial();
        }

        Invite(isGuided);
        while (!TouchSystem.IsSkip)
        {
            if (TouchSystem.CheckTouchCharacter() is { isInput: true } input)
            {
                Screen.ShowHint(false);
                yield return Send(input, isGuided);
                Next(SequenceType.REACTION);
                yield break;
            }

            yield return null;
        }

        scene.EndSceneCommand();
    }

    private static void Invite(bool isGuided)
    {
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

        Screen.SetSkipButtonInteractable(TouchSystem.UsedActionCount == 0, true);
        Screen.ShowHint(true);
        TouchManager.InitShake();
    }

    private static IEnumerator Send(TouchManager.InputAllInfo input, bool isGuided)
    {
        LoadingManager.SetSimpleLoading(true);
        Screen.SetSkipButtonInteractable(false, true);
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
