using MIRLAK.Localize;
using MIRLAK.Modal;
using MIRLAK.Network;
using MIRLAK.Network.Api;

namespace MIRLAK.SceneQuest;

/// <summary>
/// A battle's end that the server turned down counted nothing, so no result is shown for it: the player is told so instead, and the
/// battle goes on to the scene that follows it.
/// </summary>
public static class ResultRefusal
{
    /// <summary>Whether the answer carries a verdict that turned the report down. No answer at all is a failed transfer, not a refusal.</summary>
    public static bool IsRefused(ApiResponseBase? answer) =>
        answer?.api_status is { api_status: var verdict } && verdict != 0 && (AppStatus)verdict is not (AppStatus.Success or AppStatus.MetaMismatch);

    /// <summary>Tells the player that nothing was counted, and ends when the dialog has been closed.</summary>
    public static IEnumerator Show()
    {
        var dialog = ModalManager.Open1Button(
            Size.M, LocalizeManager.Get("QUEST_RESULT_REFUSED_TITLE"), LocalizeManager.Get("QUEST_RESULT_REFUSED_TEXT"),
            LocalizeManager.Get("QUEST_RESULT_REFUSED_BUTTON"), null, bOneShot: true);
        yield return new WaitWhile(() => dialog != null);
    }
}
