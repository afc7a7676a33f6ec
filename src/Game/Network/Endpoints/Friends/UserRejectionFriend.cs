/*
 * Posts the id of the player whose request is turned down and reads back friend_status, but no
 * friend list.
 */
namespace MIRLAK.Network.Api;

/// <summary>Rejects a friend request.</summary>
public sealed class UserRejectionFriend() : Endpoint<UserRejectionFriend.PostData, UserRejectionFriend.ResponseData>("user/rejectionFriend")
{
    public sealed class PostData : PostBase
    {
        public int friend_id;
    }

    public sealed class ResponseData : ApiResponseBase
    {
        public Response.FriendStatus friend_status = new();
    }
}
