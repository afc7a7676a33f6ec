/*
 * Builds and sends the friend requests as routines that end when the request has ended, with the
 * failure dialog switched on for each. Searching and listing only leave their answer in the cache,
 * while asking, approving and refusing also hand the finished request to a callback.
 */
using MIRLAK.Common.Loading;
using MIRLAK.Friend;
using MIRLAK.Network;
using MIRLAK.Network.Api;

namespace MIRLAK.Phone.FriendSearchAdd;

/// <summary>The requests of making friends: search, ask, the waiting requests, approve and refuse. Callers read the answers from the cache.</summary>
public static class FriendSearchAddApiManager
{
    public static IEnumerator SearchList(string friendCode, bool bLoading)
    {
        var api = new UserSearchFriend { IsDisplayModalIfFailed = true };
        // An empty code is left out of the post data; FriendSearchUI uses this to get its
        // suggested players.
        if (friendCode != "")
        {
            api.post_data.friend_code = friendCode;
        }

        yield return FriendApiManager.Run(api, QueueType.Less, bLoading);
    }

    public static IEnumerator ApplicationFriend(int friendId, Action<UserRequestFriend>? done = null)
    {
        var api = new UserRequestFriend { IsDisplayModalIfFailed = true, post_data = { friend_id = friendId } };
        yield return FriendApiManager.Run(api, QueueType.Sync, bLoading: true);
        // Called after a failure too, so the callback has to test the request with
        // FriendApiManager.Succeeded before reading its answer.
        done?.Invoke(api);
    }

    /// <summary>
    /// Sent directly and not through FriendApiManager.Run, so no loading flag is passed.
    /// </summary>
    public static IEnumerator AwaitingApprovalList()
    {
        yield return new UserAwaitingApprovalFriend { IsDisplayModalIfFailed = true }.Send(QueueType.Less);
    }

    public static IEnumerator AddFriend(int friendId, Action<UserAddFriend>? done = null)
    {
        var api = new UserAddFriend { IsDisplayModalIfFailed = true, post_data = { friend_id = friendId } };
        yield return FriendApiManager.Run(api, QueueType.Sync, bLoading: true);
        done?.Invoke(api);
    }

    public static IEnumerator RejectFriend(int friendId, Action<UserRejectionFriend>? done = null)
    {
        var api = new UserRejectionFriend { IsDisplayModalIfFailed = true, post_data = { friend_id = friendId } };
        yield return FriendApiManager.Run(api, QueueType.Sync, bLoading: true);
        done?.Invoke(api);
    }
}
