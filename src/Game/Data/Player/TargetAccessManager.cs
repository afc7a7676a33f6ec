using MIRLAK.Common.Loading;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;

namespace MIRLAK.Data;

/// <summary>Where items, cards and collections can be obtained, fetched once for each screen that asks.</summary>
public static class TargetAccessManager
{
    private static readonly Dictionary<SceneType, TargetAccess?> caches = [];

    private static bool IsRequesting => NetworkManager.ExistQueue<InfoGetTargetAccess>();

    /// <summary>Starts the request without waiting for it.</summary>
    public static void Send(SceneType sceneType, int cardId)
    {
        caches[sceneType] = null;
        var api = new InfoGetTargetAccess();
        api.Post.scene_type = (int)sceneType;
        api.Post.card_id = cardId;
        api.OnRequestFinish = _ => caches[sceneType] = api.Status == Status.Success ? api.Response.target_access : null;
        api.Send(QueueType.LessOnlyAsync);
    }

    /// <summary>Ends once the answer is in or has failed; after a failure <see cref="Get"/> still gives nothing.</summary>
    public static IEnumerator WaitRequest(SceneType sceneType, Action? onFinished = null)
    {
        if (Get(sceneType) is null && !IsRequesting)
        {
            Send(sceneType, 0);
        }

        if (Get(sceneType) is null && IsRequesting)
        {
            LoadingManager.SetSimpleLoading(true);
            yield return new WaitUntil(() => !IsRequesting);
            LoadingManager.SetSimpleLoading(false);
        }

        onFinished?.Invoke();
    }

    public static TargetAccess? Get(SceneType sceneType) => caches.GetValueOrDefault(sceneType);

    public static void Reset() => caches.Clear();

    public static void Reset(SceneType sceneType) => caches.Remove(sceneType);
}
