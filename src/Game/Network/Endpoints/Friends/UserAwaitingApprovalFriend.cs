/*
 * Sends a request with no fields of its own and reads the waiting players into the same friend
 * record type that UserGetFriendList uses.
 */
namespace MIRLAK.Network.Api;

/// <summary>Lists the players whose requests wait for approval.</summary>
public sealed class UserAwaitingApprovalFriend()
    : Endpoint<UserAwaitingApprovalFriend.PostData, UserAwaitingApprovalFriend.ResponseData>("user/awaitingApprovalFriend")
{
    public sealed class PostData : PostBase;

    public sealed class ResponseData : ApiResponseBase
    {
        public Response.Friend friend = new();
        public Response.TargetAccess target_access = new();
    }
}
