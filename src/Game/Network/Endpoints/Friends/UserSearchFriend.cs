/*
 * Posts a friend code as text, where the other friend requests use a numeric id, and reads matches
 * into a friend record.
 */
namespace MIRLAK.Network.Api;

/// <summary>Finds a player by friend code.</summary>
public sealed class UserSearchFriend() : Endpoint<UserSearchFriend.PostData, UserSearchFriend.ResponseData>("user/searchFriend")
{
    public sealed class PostData : PostBase
    {
        public string friend_code = "";
    }

    public sealed class ResponseData : ApiResponseBase
    {
        public Response.Friend friend = new();
        public Response.TargetAccess target_access = new();
    }
}
