/*
 * Reports the share by the call alone: the request names neither content nor target.
 */
namespace MIRLAK.Network.Api;

/// <summary>Reports a finished share.</summary>
public sealed class UserShare() : Endpoint<UserShare.PostData, UserShare.ResponseData>("user/share")
{
    public sealed class PostData : PostBase;

    public sealed class ResponseData : ApiResponseBase;
}
