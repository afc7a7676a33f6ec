using MIRLAK.Network;
using MIRLAK.SceneTouch.Item;

namespace MIRLAK.SceneTouch.Sequence;

/// <summary>The character answers the action.</summary>
public sealed class ReactionSequence : TouchSequence
{
    public override IEnumerator Execute()
    {
        TouchSystem.Character.StopHighTouchFx();
        // The moment has been sent, so Skip is off for good from here.
        Screen.SetControlsOffWhileSpeaking(true);
        yield return new WaitUntil(ItemEffectCreator.IsFinishSpecialItemEffect);
        TouchSystem.ActionCharacter();
        yield return MessageCycle();
        TouchSystem.HighTouchColliderControl();

        // By the end of the lines the answer is in, or nearly: a moment that the server did not take is not spent.
        yield return APIManager.JoinLastSuggestionTouch();
        if (APIManager.IsLastTouchTurnedDown)
        {
            TouchSystem.GiveBackMoment();
        }

        if (TouchSystem.IsReturnPresent || TouchSystem.IsRestActionCount())
        {
            Next(TouchSystem.IsReturnPresent ? SequenceType.RETURN_PRESENT : SequenceType.MAIN);
            yield break;
        }

        yield return APIManager.WaitLastSuggestionTouch();
        if (ResponseCache.SuggestionTouch?.suggestion_result?.last_present?.card_result is { card_id: > 0 } card)
        {
            Util.Ad.Event.Manager.GetCard(card.card_id);
        }

        Next(TouchSystem.IsCreateReturnPresent() ? SequenceType.RETURN_PRESENT : SequenceType.END_REACTION);
    }
}
