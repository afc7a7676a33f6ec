using MIRLAK.Common.Loading;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Modal;
using MIRLAK.Network;
using MIRLAK.Network.Api;

namespace MIRLAK.SceneQuest.UI;

/// <summary>Asks for a review in the store after certain parts, until the player has agreed once.</summary>
public static class ModalReview
{
    private static readonly string[] reviewPartCodes = ["1001007007", "1001013001", "1001020008", "1001023007", "1001029008", "1001034008"];

    private static Network.Response.User.List? Player => ResponseCache.UserLogin?.user.list?.FirstOrDefault();

    public static bool IsNeedReview(int partId) => Player is { is_review: 0 } && reviewPartCodes.Contains(MasterQuestDataManager.GetPartCode(partId));

    public static IEnumerator Ask()
    {
        var agreed = false;
        var dialog = ModalManager.Open2ButtonM(
            "", LocalizeManager.Get("QUEST_REVIEWMODAL_TEXT"), LocalizeManager.Get("QUEST_REVIEWMODAL_LATER"), null, LocalizeManager.Get("QUEST_REVIEWMODAL_ANSWER"), () => agreed = true);
        EngineUtil.EventSystemInstance.Enabled = true;
        yield return new WaitWhile(() => dialog != null);
        EngineUtil.EventSystemInstance.Enabled = false;
        if (agreed)
        {
            Player?.is_review = 1;
            LoadingManager.SetSimpleLoading(true);
            yield return new InfoViewReview().Send(QueueType.SyncQueue);
            LoadingManager.SetSimpleLoading(false);
            WebAddress.Open(ServerSettingManager.StoreUrl);
        }
    }
}
