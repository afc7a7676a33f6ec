/*
 * Posts a batch of friend ids, so several gifts go out in one request, and reads back the friend
 * record.
 */
namespace MIRLAK.Network.Api;

/// <summary>Sends stamina gifts to friends.</summary>
public sealed class UserSendFriendAp() : Endpoint<UserSendFriendAp.PostData, UserSendFriendAp.ResponseData>("user/sendFriendAp")
{
    public sealed class PostData : PostBase
    {
        public Friend[] friend = [];
    }

    public sealed class ResponseData : ApiResponseBase
    {
        public Response.Friend friend = new();
    }

    /// <summary>
    /// Request entry, distinct from Response.Friend.
    /// </summary>
    public sealed class Friend
    {
        public int id;
    }
}
