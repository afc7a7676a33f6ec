/*
 * Posts the id of the friend to remove and reads back the friend record, then friend_status,
 * cached in that order.
 */
namespace MIRLAK.Network.Api;

/// <summary>Removes a friend.</summary>
public sealed class UserDeleteFriend() : Endpoint<UserDeleteFriend.PostData, UserDeleteFriend.ResponseData>("user/deleteFriend")
{
    public sealed class PostData : PostBase
    {
        public int friend_id;
    }

    public sealed class ResponseData : ApiResponseBase
    {
        public Response.Friend friend = new();
        public Response.FriendStatus friend_status = new();
    }
}
