using MIRLAK.Common.Loading;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Tutorial;

namespace MIRLAK.SceneTouch;

/// <summary>The requests of a visit. A touch is not waited for when it is sent, so the last one is kept to be joined later.</summary>
public static class APIManager
{
    public static Base.Operation? LastSuggestionTouchOpe { get; private set; }

    /// <summary>Whether the server has answered the last touch, and did not take it: it gave nothing.</summary>
    public static bool IsLastTouchTurnedDown => LastSuggestionTouchOpe?.Request is { IsFinished: true, Status: not Status.Success };

    public static IEnumerator TouchSuggestionStart(int suggestionID)
    {
        yield return new SuggestionStart { post_data = { suggestion_id = suggestionID }, IsDisplayModalIfFailed = true }.Send(false);
    }

    public static void TouchSuggestionInput(
        int suggestionID, TouchManager.InputType inputType, TouchManager.CharaPartType parts_type, int itemID, string motion, int ll, bool bNextTutorialStep)
    {
        var api = new SuggestionTouch
        {
            post_data = { suggestion_id = suggestionID, input_type = (int)inputType, parts_type = (int)parts_type, item_id = itemID, ll = ll, motion = motion },
            IsDisplayModalIfFailed = true,
        };
        if (bNextTutorialStep)
        {
            api.post_data.tutorial_type = (int)TutorialManager.prologueType;
            api.post_data.tutorial_step = (int)SceneTouch.StepAfterTutorial;
        }

        // The cache holds this touch's answer alone: one that the server turns down must not find the last touch's reward there.
        ResponseCache.SuggestionTouch = null;
        LastSuggestionTouchOpe = api.Send(false);
    }

    public static IEnumerator WaitLastSuggestionTouch()
    {
        if (LastSuggestionTouchOpe is null)
        {
            yield break;
        }

        LoadingManager.SetSimpleLoading(true);
        yield return LastSuggestionTouchOpe;
        LoadingManager.SetSimpleLoading(false);
        LastSuggestionTouchOpe = null;
    }

    /// <summary>Waits for the last touch's answer, if it is still out, and keeps the touch, so that whether it was taken can be asked.</summary>
    public static IEnumerator JoinLastSuggestionTouch()
    {
        if (LastSuggestionTouchOpe is not { Request.IsFinished: false } touch)
        {
            yield break;
        }

        LoadingManager.SetSimpleLoading(true);
        yield return touch;
        LoadingManager.SetSimpleLoading(false);
    }
}
