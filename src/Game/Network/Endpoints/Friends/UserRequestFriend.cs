/*
 * Posts the id of the player to ask and reads back the outcome of the request, not a friend list.
 */
namespace MIRLAK.Network.Api;

/// <summary>Sends a friend request.</summary>
public sealed class UserRequestFriend() : Endpoint<UserRequestFriend.PostData, UserRequestFriend.ResponseData>("user/requestFriend")
{
    public sealed class PostData : PostBase
    {
        public int friend_id;
    }

    public sealed class ResponseData : ApiResponseBase
    {
        public Response.FriendRequestResult friend_request_result = new();
    }
}
