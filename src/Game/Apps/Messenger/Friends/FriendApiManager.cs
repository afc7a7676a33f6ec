/*
 * Sends requests on friends as routines: each method builds its request from the arguments, lets
 * Run send it, then hands the finished request to the callback. The callback is told no verdict,
 * so a caller passes the request to Succeeded to tell success from failure. The answer comes only
 * through the callback, so a routine stopped midway reports nothing.
 */
using MIRLAK.Common.Loading;
using MIRLAK.Network;
using MIRLAK.Network.Api;

namespace MIRLAK.Friend;

public delegate void UserGetFriendListCallback(UserGetFriendList api);

public delegate void UserDeleteFriendCallback(UserDeleteFriend api);

public delegate void UserSendFriendApCallback(UserSendFriendAp api);

public delegate void UserGetFriendApCallback(UserGetFriendAp api);

/// <summary>The requests on friends that the player already has. The callback runs once the request has finished, however it ended.</summary>
public static class FriendApiManager
{
    /// <summary>
    /// Only this request goes out as QueueType.Less and leaves the loading overlay to the caller;
    /// the others use QueueType.Sync and ask for the overlay.
    /// </summary>
    public static IEnumerator UserGetFriendList(UserGetFriendListCallback? callback, bool bLoading)
    {
        var api = new UserGetFriendList { IsDisplayModalIfFailed = true };
        yield return Run(api, QueueType.Less, bLoading);
        callback?.Invoke(api);
    }

    public static IEnumerator UserDeleteFriend(int friendId, UserDeleteFriendCallback? callback)
    {
        var api = new UserDeleteFriend { IsDisplayModalIfFailed = true, post_data = { friend_id = friendId } };
        yield return Run(api, QueueType.Sync, bLoading: true);
        callback?.Invoke(api);
    }

    public static IEnumerator UserSendFriendAp(int[] friendIds, UserSendFriendApCallback? callback)
    {
        // One request carries the whole array, an entry per id in the same order: [4, 9] gives two
        // entries, and an empty array still sends a request.
        var api = new UserSendFriendAp
        {
            IsDisplayModalIfFailed = true,
            post_data = { friend = [.. friendIds.Select(id => new UserSendFriendAp.Friend { id = id })] },
        };
        yield return Run(api, QueueType.Sync, bLoading: true);
        callback?.Invoke(api);
    }

    public static IEnumerator UserGetFriendAp(bool autoSend, UserGetFriendApCallback? callback)
    {
        var api = new UserGetFriendAp { IsDisplayModalIfFailed = true, post_data = { auto_send = autoSend ? 1 : 0 } };
        yield return Run(api, QueueType.Sync, bLoading: true);
        callback?.Invoke(api);
    }

    /// <summary>The overlay is not raised over a frozen screen, which waits already.</summary>
    internal static IEnumerator Run(Base api, QueueType queue, bool bLoading)
    {
        // The using spans the yield, so the overlay lasts until the send has finished; a null
        // overlay is simply not disposed.
        using var overlay = bLoading && !LoadingManager.IsScreenCapVisible ? LoadingManager.ShowSimpleLoading() : null;
        yield return api.Send(queue);
    }

    internal static bool Succeeded(Base api) => api.Status == Status.Success;
}
