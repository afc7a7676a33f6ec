/*
 * Fetches the friend list and offers lookups in it by player id.
 */
using MIRLAK.Data;

namespace MIRLAK.Network.Api;

/// <summary>Lists the player's friends, with the player among them.</summary>
public sealed class UserGetFriendList() : Endpoint<UserGetFriendList.PostData, UserGetFriendList.ResponseData>("user/getFriendList")
{
    public sealed class PostData : PostBase;

    public sealed class ResponseData : ApiResponseBase
    {
        public Response.Friend friend = new();
        public Response.TargetAccess target_access = new();

        /// <summary>
        /// Gives the first match, or null if the list is missing or lacks the id.
        /// </summary>
        public Response.Friend.List? GetFriend(int id) => friend?.list?.FirstOrDefault(entry => entry?.id == id);

        /// <summary>
        /// Null also when no user is current.
        /// </summary>
        public Response.Friend.List? GetMe() => UserManager.GetCurrentUser() is { } me ? GetFriend(me.id) : null;
    }
}
