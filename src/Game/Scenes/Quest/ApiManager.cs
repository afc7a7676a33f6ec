using MIRLAK.Network;
using MIRLAK.Network.Api;

namespace MIRLAK.SceneQuest;

/// <summary>The one place through which the game calls the quest endpoints.</summary>
public static partial class ApiManager
{
    /// <summary>The outcome of the last start of a part; none while one is under way.</summary>
    public static Status LastQuestStartStatus { get; set; } = Status.None;

    /// <summary>Fetches the chapters once no part's end is queued. Without <paramref name="bWaitSend"/> only the callback tells when.</summary>
    public static IEnumerator QuestGetChapter(bool bWaitSend, QueueType queueType, Action? callback)
    {
        var api = new QuestGetChapter();
        api.OnRequestFinish += _ => callback?.Invoke();
        if (!bWaitSend)
        {
            NetworkManager.StartRoutineByInstance(WaitQuestEndPart(() => api.Send(queueType)));
            yield break;
        }

        yield return WaitQuestEndPart(null);
        yield return api.Send(queueType);
    }

    private static IEnumerator WaitQuestEndPart(Action? then)
    {
        while (NetworkManager.ExistQueue<QuestEndPart>())
        {
            yield return null;
        }

        then?.Invoke();
    }
}
