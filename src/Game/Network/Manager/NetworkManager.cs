using Crypt;
using MIRLAK.Network.Api;
using Crash = MIRLAK.Util.Ad.Event.Manager;

namespace MIRLAK.Network;

/// <summary>
/// Carries every request to its server. Six queues run side by side, each serving one request at a time;
/// none is served before the first <see cref="Reset"/>.
/// </summary>
public sealed partial class NetworkManager : BehaviourSingleton<NetworkManager>
{
    private const int QueueCount = 6;

    private static readonly string TDESKEY = Passphrases.Api;

    /// <summary>Lists that only need their newest answer: a new request cancels the ones still queued.</summary>
    private static readonly HashSet<Type> cancelApis =
    [
        typeof(InfoGetHomeData), typeof(GachaGetList), typeof(InfoGetMissionTabList), typeof(InfoGetJobList),
        typeof(InfoGetMissionList), typeof(CharacterGetCardStory), typeof(EventGetRevivalList), typeof(QuestGetChapter),
        typeof(UserGetFriendList), typeof(UserSearchFriend), typeof(UserAwaitingApprovalFriend), typeof(InfoGetTargetAccess),
        typeof(CharacterGetLine),
    ];

    private static long order;

    private readonly List<ApiQueue>[] queueList = [.. Enumerable.Range(0, QueueCount).Select(_ => new List<ApiQueue>())];
    private int requestCount;
    private int currentPlayerId;
    private string currentSessionId = "";

    /// <summary>0 until the player has signed in.</summary>
    public static int PlayerId => Instance.currentPlayerId;

    public static string ApiTripleDesKey => TDESKEY;

    /// <summary>Whether any request is waiting, in flight or held up by a dialog.</summary>
    public static bool IsConnecting => Instance.Queued.Any();

    private IEnumerable<ApiQueue> Queued => queueList.SelectMany(queue => queue);

    /// <summary>For <see cref="Base.Send(QueueType)"/>, which is how features send.</summary>
    public static void AddQueue(Base api, QueueType queueType)
    {
        var manager = Instance;
        manager.requestCount++;
        api.Post?.request_counter = manager.requestCount;

        var index = manager.ChooseQueue(queueType);
        CancelSameApi(api);
        manager.queueList[index].Add(new ApiQueue { api = api, bFirstRequest = true, order = ++order });
        Crash.CrashlyticsLog($"[NetworkManager.AddQueue] api={api.ApiPath} queue index={index}");
    }

    public static void CancelSameApi(Base api)
    {
        if (!cancelApis.Contains(api.GetType()))
        {
            return;
        }

        // A request sent again from its own callback is still in its queue, and must not cancel itself.
        foreach (var q in Instance.Queued.Where(q => q.api != api && q.api.ApiPath == api.ApiPath))
        {
            q.api.GiveWayTo(api);
        }
    }

    public static bool ExistQueue(Type type) => Instance.Queued.Any(q => q.api.GetType() == type);

    public static bool ExistQueue<T>() => ExistQueue(typeof(T));

    /// <summary>
    /// Drops the waiting requests of one queue, which end unanswered. The one being served stays at the head, and still completes and
    /// calls back, its resends included.
    /// </summary>
    public static void ClearQueue(bool bAsync)
    {
        var manager = Instance;
        var queue = manager.queueList[manager.ChooseQueue(bAsync ? QueueType.Async : QueueType.Sync)];
        EndUnanswered([.. queue.Where(q => !q.isServed)]);
    }

    /// <summary>Signs out, drops every request, which ends unanswered, and starts serving the queues anew.</summary>
    public static void Reset()
    {
        var manager = Instance;
        manager.currentPlayerId = 0;
        manager.currentSessionId = "";
        manager.requestCount = 0;
        CloseModal();
        manager.StopAllRoutines();
        manager.AbortTransfers();

        // What their callers send on hearing of it is queued for the loops that start next.
        EndUnanswered([.. manager.Queued]);
        for (var index = 0; index < QueueCount; index++)
        {
            manager.StartRoutine(manager.Serve(index));
        }
    }

    /// <summary>
    /// The one way out of the queues for requests that were not answered: they leave, then their waiters and callbacks learn that they
    /// ended. All leave before any caller hears, as a caller may send again or clear a queue itself.
    /// </summary>
    private static void EndUnanswered(List<ApiQueue> requests)
    {
        Array.ForEach(Instance.queueList, queue => queue.RemoveAll(requests.Contains));
        requests.ForEach(q => Log.Guard(q.api.EndUnanswered));
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        LoadLog();
    }

    protected override void OnAppPause(bool paused)
    {
        if (paused)
        {
            SaveLog();
        }
    }

    protected override void OnDestroy()
    {
        AbortTransfers();
        base.OnDestroy();
    }

    private int ChooseQueue(QueueType queueType) => queueType switch
    {
        QueueType.Sync => (int)QueueType.SyncQueue,
        QueueType.Async => (int)QueueType.AsyncQueue1,
        QueueType.Less => ShortestQueueFrom((int)QueueType.SyncQueue),
        QueueType.LessOnlyAsync => ShortestQueueFrom((int)QueueType.AsyncQueue1),
        _ => (int)queueType,
    };

    private int ShortestQueueFrom(int first) => Enumerable.Range(first, QueueCount - first).MinBy(index => queueList[index].Count);

    /// <summary>Each pass is one attempt. A request that is to be sent again simply stays at the head.</summary>
    private IEnumerator Serve(int index)
    {
        var queue = queueList[index];
        var apiKey = $"Last API [{index}]";
        var postKey = $"Last POST [{index}]";
        while (true)
        {
            if (queue is not [var q, ..])
            {
                yield return null;
                continue;
            }

            Crash.CrashlyticsSetCustomKey(apiKey, q.api.ApiPath);
            q.isServed = true;
            yield return Application.IsOnline ? Attempt(queue, q, postKey) : HandleNoNetwork(queue, q);
            Crash.CrashlyticsSetCustomKey(apiKey, "");
            Crash.CrashlyticsSetCustomKey(postKey, "");
        }
    }
}
