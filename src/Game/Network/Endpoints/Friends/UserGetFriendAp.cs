/*
 * Collects the gifts in one request that names no friend, and reads back the item, friend and
 * friend status records.
 */
namespace MIRLAK.Network.Api;

/// <summary>Collects the stamina that friends sent.</summary>
public sealed class UserGetFriendAp() : Endpoint<UserGetFriendAp.PostData, UserGetFriendAp.ResponseData>("user/getFriendAp")
{
    public sealed class PostData : PostBase
    {
        /// <summary>
        /// An int flag that stays 0 unless set.
        /// </summary>
        public int auto_send;
    }

    public sealed class ResponseData : ApiResponseBase
    {
        public Response.Item item = new();
        public Response.Friend friend = new();
        public Response.FriendStatus friend_status = new();
    }
}
