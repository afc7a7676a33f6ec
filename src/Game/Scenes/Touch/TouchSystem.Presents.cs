/*
 * Carries a present from the server's answer to the screen. IsCreateReturnPresent copies the
 * answer into the action info held by the character, CreateReturnPresent shows what that info
 * describes, and InitReturnPresentInfo resets its item id, words and motions and lowers the flag.
 */
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.SceneTouch.ReAction;
using MIRLAK.Util.Sound;
using static MIRLAK.SceneTouch.Character.TouchCharacter;

namespace MIRLAK.SceneTouch;

// What the character gives back.
public sealed partial class TouchSystem
{
    public static bool IsReturnPresent { get => Character.IsReturnPresent; set => Character.IsReturnPresent = value; }

    public static ReturnPresentActionInfo GetReturnPresentActionInfo => Character.GetReturnPresentActionInfo;

    /// <summary>Whether the last answer holds a parting present. If so, it becomes the present to give.</summary>
    public static bool IsCreateReturnPresent()
    {
        // An item id of 0 is still a present if a card with a nonzero id came with it.
        if (ResponseCache.SuggestionTouch?.suggestion_result?.last_present is not { } last || (last.rewaid_item_id == 0 && last.card_result is not { card_id: not 0 }))
        {
            return false;
        }

        var present = GetReturnPresentActionInfo.Saying(ReActionSystem.GetWordsAndMotions(last.word_code));
        // A card counts only with a nonzero result type as well; otherwise the item id and count
        // are used. Fields not named here carry over from the info before.
        Character.GetReturnPresentActionInfo = last.card_result is { result_type: not 0, card_id: not 0 } card
            ? present with { card_id = card.card_id, card_type = card.card_type, card_lv = card.card_lv }
            : present with { returnPresentID = last.rewaid_item_id, itemCount = last.reward_count };
        return true;
    }

    public static IEnumerator CreateReturnPresent()
    {
        var (present, loaded) = (GetReturnPresentActionInfo, false);
        // The card is checked first, so it wins over an item id held in the same info.
        if (present.card_id != 0)
        {
            var card = new CardResult { card_id = present.card_id, card_type = present.card_type, card_lv = present.card_lv };
            Screen.CreateReturnPresentItem(card, () => loaded = true);
        }
        else
        {
            // Get_NoUser is the fallback for an id that Get does not find.
            var item = ItemDataManager.Get(present.returnPresentID) ?? ItemDataManager.Get_NoUser(present.returnPresentID);
            Screen.CreateReturnPresentItem(item, present.itemCount, () => loaded = true);
        }

        // The screen's callback sets the flag, so the animation, reaction and sound wait for the
        // present to be loaded.
        yield return new WaitUntil(() => loaded);
        // Started without being waited for, so the reaction and the sound begin alongside the
        // animation.
        Instance.StartRoutine(Screen.PlayAppearPresentAnimation());
        Perform(Character.ReturnPresentReaction());
        TouchSoundSystem.PlaySE(SeId.meeting010);
    }

    public static void InitReturnPresentInfo()
    {
        Character.GetReturnPresentActionInfo = GetReturnPresentActionInfo with { returnPresentID = -1, words_returnPresent = [""], motions_returnPresent = [""] };
        IsReturnPresent = false;
    }
}
