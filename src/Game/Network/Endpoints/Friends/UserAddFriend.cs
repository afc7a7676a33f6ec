/*
 * Posts the id of the player whose request is approved and reads back the friend record, then the
 * result of the approval.
 */
namespace MIRLAK.Network.Api;

/// <summary>Approves a friend request.</summary>
public sealed class UserAddFriend() : Endpoint<UserAddFriend.PostData, UserAddFriend.ResponseData>("user/addFriend")
{
    public sealed class PostData : PostBase
    {
        public int friend_id;
    }

    public sealed class ResponseData : ApiResponseBase
    {
        public Response.Friend friend = new();
        public Response.FriendAddResult friend_add_result = new();
    }
}
