using MIRLAK.Common.Loading;
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.SceneBattle;

namespace MIRLAK.SceneQuest;

public static partial class ApiManager
{
    /// <summary>The start of a part or of a battle is on its way.</summary>
    public static bool isNowConnecting { get; private set; }

    /// <summary>Its outcome is <see cref="LastQuestStartStatus"/>. A battle answers a failure with a dialog of its own.</summary>
    public static IEnumerator QuestStartPart(int part_id, int tutorial_type, int tutorial_step, bool bAsync, bool isDrawLoading, bool isBattle)
    {
        (LastQuestStartStatus, isNowConnecting, BattleSystem.isErrorEnd) = (Status.None, true, false);
        var api = new QuestStartPart
        {
            post_data = { part_id = part_id, tutorial_type = tutorial_type, tutorial_step = tutorial_step },
            IsDisplayModalIfFailed = !isBattle,
            OnRequestFinish = finished => FinishPartStart(part_id, finished.Status, isBattle),
        };
        if (isDrawLoading)
        {
            LoadingManager.SetSimpleLoading(true);
        }

        yield return api.Send(bAsync);
        if (isDrawLoading)
        {
            LoadingManager.SetSimpleLoading(false);
        }
    }

    private static void FinishPartStart(int partId, Status status, bool isBattle)
    {
        isNowConnecting = false;
        if (status == Status.Success)
        {
            QuestClearDataManager.UpdatePartInfo_Local(partId, isUpdatePlayCount: true, is_clear: false, is_play: true, is_fullcombo: false, star: -1);
        }
        else
        {
            if (isBattle)
            {
                BattleSystem.ErrorStop();
            }

            NetworkManager.ClearQueue(bAsync: true);
        }

        LastQuestStartStatus = status;
    }
}
