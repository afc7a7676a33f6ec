using MIRLAK.Common.Loading;
using MIRLAK.Network;
using MIRLAK.Network.Api;

namespace MIRLAK.SceneRerareVeruv;

/// <summary>The re-run app's requests. Each shows the network failure dialog when it fails, and goes on the app's queue.</summary>
public static class RerareVeruvApiManager
{
    /// <summary>The re-runs on offer; callers read the answer from the response cache.</summary>
    public static IEnumerator RevivalList(bool isLoadingView)
    {
        yield return Sent(new EventGetRevivalList { IsDisplayModalIfFailed = true }, isLoadingView);
    }

    /// <summary>One re-run's state and price; <paramref name="endAct"/> runs whatever the outcome.</summary>
    public static IEnumerator RevivaDetail(int eventId, Action? endAct, bool isLoadingView)
    {
        yield return Sent(new EventGetRevivalDetail { post_data = { event_id = eventId }, IsDisplayModalIfFailed = true }, isLoadingView);
        endAct?.Invoke();
    }

    /// <summary>Opens a re-run, paid with the item (0 for a free opening); the cached list takes the new end.</summary>
    public static IEnumerator RevivalStart(int eventId, int itemId, bool isLoadingView)
    {
        var request = new EventStartRevivalEvent { post_data = { event_id = eventId, item_id = itemId }, IsDisplayModalIfFailed = true };
        yield return Sent(request, isLoadingView);
        var list = ResponseCache.EventGetRevivalList?.revival_event.list;
        if (list is null || request.Verdict != AppStatus.Success || request.response_data.revival_detail is not { } detail)
        {
            yield break;
        }

        foreach (var entry in list.Where(entry => entry.event_id == eventId))
        {
            entry.close_datetime = detail.close_datetime;
        }
    }

    /// <summary>Tells the server that the home has announced these re-runs, so that they are not announced again.</summary>
    public static IEnumerator viewRevival(int[] eventId)
    {
        yield return new EventViewRevival
        {
            post_data = { event_list = [.. eventId.Select(id => new EventViewRevival.EventList { id = id })] },
            IsDisplayModalIfFailed = true,
        }.Send(QueueType.SyncQueue);
    }

    /// <summary>Tells the server that the app has listed these re-runs, so that they are no longer new.</summary>
    public static IEnumerator EventSelectRevival(int[] eventId)
    {
        yield return new EventSelectRevival
        {
            post_data = { event_list = [.. eventId.Select(id => new EventSelectRevival.EventList { id = id })] },
            IsDisplayModalIfFailed = true,
        }.Send(QueueType.SyncQueue);
    }

    private static IEnumerator Sent(Base request, bool isLoadingView)
    {
        using var overlay = isLoadingView ? LoadingManager.ShowSimpleLoading() : null;
        yield return request.Send(QueueType.SyncQueue);
    }
}
