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

    /// <summary>The refusals that the screen shows now, in the language being played.</summary>
    public static HashSet<string> Shown()
    {
        var texts = EngineObject.FindObjectsOfType<Label>().Where(label => ScreenSurvey.ShownPoint(label.SceneObject) is not null)
            .Select(label => label.PlainText).ToList();
        return [.. Keys.Select(key => LocalizeManager.Get(key)).Where(refusal => texts.Exists(text => Says(text, refusal)))];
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
