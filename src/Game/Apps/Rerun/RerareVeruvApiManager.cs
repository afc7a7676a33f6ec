using MIRLAK.Network;
using MIRLAK.Network.Api;

namespace MIRLAK.SceneRerareVeruv;

/// <summary>The re-run app's requests.</summary>
public static class RerareVeruvApiManager
{
    /// <summary>Tells the server that the home has announced these re-runs, so that they are not announced again.</summary>
    public static IEnumerator viewRevival(int[] eventId)
    {
        yield return new EventViewRevival
        {
            post_data = { event_list = [.. eventId.Select(id => new EventViewRevival.EventList { id = id })] },
            IsDisplayModalIfFailed = true,
        }.Send(QueueType.SyncQueue);
    }
}
