using MIRLAK.Localize;
using MIRLAK.Network.Api;

namespace MIRLAK.Modal;

/// <summary>
/// Tells the player that a claim, a receipt or a take gave nothing, as the server turned it down: what it would have given still
/// waits. A claim that left the queue unanswered, as at a return to the title, says nothing.
/// </summary>
public static class ClaimRefusal
{
    /// <summary>Whether the answer carries a verdict that turned the request down. No answer at all is a failed transfer, not a refusal.</summary>
    public static bool IsRefused(ApiResponseBase? answer) => SceneQuest.ResultRefusal.IsRefused(answer);

    /// <summary>Opens the dialog when the answer turned the claim down; the dialog, or null when none was opened.</summary>
    public static ModalCommon? Tell(ApiResponseBase? answer, string textKey = "CLAIM_REFUSED_TEXT") =>
        IsRefused(answer)
            ? ModalManager.Open1ButtonM(
                LocalizeManager.Get("CLAIM_REFUSED_TITLE"), LocalizeManager.Get(textKey), LocalizeManager.Get("CLAIM_REFUSED_BUTTON"), null, true)
            : null;
}
