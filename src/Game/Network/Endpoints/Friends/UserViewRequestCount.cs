namespace MIRLAK.Network.Api;

/// <summary>Reports that the player saw the waiting requests.</summary>
public sealed class UserViewRequestCount()
    : Endpoint<UserViewRequestCount.PostData, UserViewRequestCount.ResponseData>("user/viewRequestCount")
{
    public sealed class PostData : PostBase;

    public sealed class ResponseData : ApiResponseBase
    {
        public Response.FriendStatus friend_status = new();
    }
}
