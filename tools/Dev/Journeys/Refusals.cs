using MIRLAK.Localize;

namespace Hexmoor.Dev;

/// <summary>
/// The answers that say a press could do nothing: there was nothing to take, it is not the time, or it is over. A button lit as the
/// one main action that answers so told the player that it could; one greyed would have told the truth.
/// </summary>
internal static class Refusals
{
    private static readonly string[] Keys =
    [
        "POST_RECEIVE_ITEM_NOT_EXIST", "POST_MODAL_EXPRIED_PRESENT_TEXT", "MISSION_LIMIT_OUT_PERIOD", "MISSION_LIMIT_ALREADY_GET",
        "MISSION_COOP_BEFORE_JOIN_2", "REDIRUV_SHOP_TIME_OVER", "VEDUDEVOR_MODAL_PUBLICLIMIT_TEXT", "SHOP_MODAL_LIMITOVER_MESSAGE",
    ];

    /// <summary>The words of a claim that gave: its toasts and results.</summary>
    private static readonly string[] TakenKeys =
    [
        "POST_RECEIVE_ITEM", "POST_RECEIVE_ALL_ITEM", "POST_RECEIVE_EXCLUDE_AP_ALL_ITEM", "MISSION_RECEIVE_ITEM", "MISSION_RECEIVE_ALL_ITEM",
        "MISSION_RECEIVE_ALL_ITEM_OPENED", "MISSION_RECEIVE_EXP", "REWARD_CONFIRM_MODAL_RECEIPT_ONE_TEXT", "REWARD_CONFIRM_MODAL_RECEIPT_ALL_TEXT",
        "FRIEND_LIST_GET_AP_COMPLETE", "FRIEND_LIST_GET_AP_COMPLETE_LEFT", "BIRTHDAYCELEBRATE_COMPLETE", "BIRTHDAYCELEBRATE_REWARD_TOAST_ITEM",
        "BIRTHDAYCELEBRATE_REWARD_TOAST_OTHER", "CONTACTS_RECEIVE_ITEM", "CONTACTS_RECEIVE_ALL_ITEM", "LOGINBONUS_GET_REWARD",
        "LOGINBONUS_GET_REWARD_CARD", "LOGINBONUS_GET_REWARD_COLLECTION", "COMMON_VIRTUAL_SHOP_GET_TEXT", "SKINSHIP_RECEIVE_RETURN_ITEM",
    ];

    /// <summary>The words that tell the player that the server turned a claim or a result down.</summary>
    private static readonly string[] TurnedDownKeys = ["CLAIM_REFUSED_TITLE", "QUEST_RESULT_REFUSED_TITLE"];

    /// <summary>The refusals that the screen shows now, in the language being played.</summary>
    public static HashSet<string> Shown() => ShownOf(Keys);

    /// <summary>The words of a claim that gave that the screen shows now.</summary>
    public static HashSet<string> TakenShown() => ShownOf(TakenKeys);

    /// <summary>The words that the screen shows now that say the server turned something down.</summary>
    public static HashSet<string> TurnedDownShown() => ShownOf(TurnedDownKeys);

    private static HashSet<string> ShownOf(string[] keys)
    {
        var texts = EngineObject.FindObjectsOfType<Label>().Where(label => ScreenSurvey.ShownPoint(label.SceneObject) is not null)
            .Select(label => label.PlainText).ToList();
        return [.. keys.Select(key => LocalizeManager.Get(key)).Where(refusal => texts.Exists(text => Says(text, refusal)))];
    }

    /// <summary>
    /// Lit as something that can be done now: a press reaches it and nothing greys it, neither its switch nor a cover of its own,
    /// inside it or laid over it beside it, as a screen whose greyed button still answers a press with why draws it.
    /// </summary>
    public static bool IsLit(PushButton button) =>
        button.IsInteractable && ScreenSurvey.PressPoint(button.SceneObject) is not null
        && !button.GetComponentsInChildren<Transform>().Concat(button.Transform.Parent?.Children ?? [])
            .Any(part => part.Name == "Disabled" && part.SceneObject.ActiveInHierarchy);

    /// <summary>A refusal's text, its blanks ({0}) matching anything.</summary>
    private static bool Says(string shown, string refusal) =>
        refusal.Split(["{0}", "{1}"], StringSplitOptions.None) is var parts && parts.Any(part => part.Length > 0)
        && parts.All(part => shown.Contains(part, StringComparison.Ordinal));
}
