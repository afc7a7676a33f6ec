namespace MIRLAK.Network.Api;

/// <summary>Lists the profile icons and frames, and where to get more.</summary>
public sealed class UserGetIconList() : Endpoint<UserGetIconList.PostData, UserGetIconList.ResponseData>("user/getIconList")
{
    public sealed class PostData : PostBase;

    public sealed class ResponseData : ApiResponseBase
    {
        public Response.Icon icon = new();
        public Response.TargetAccess target_access = new();
    }
}
