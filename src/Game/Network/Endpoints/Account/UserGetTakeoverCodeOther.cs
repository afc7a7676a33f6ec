namespace MIRLAK.Network.Api;

/// <summary>Looks up whose account a transfer code or a linked social account belongs to.</summary>
public sealed class UserGetTakeoverCodeOther()
    : Endpoint<UserGetTakeoverCodeOther.PostData, UserGetTakeoverCodeOther.ResponseData>("user/getTakeoverCodeOther")
{
    public sealed class PostData : PostBase
    {
        public string takeover_code = "";
        public int takeover_type;
        public string password = "";
    }

    public sealed class ResponseData : ApiResponseBase
    {
        public Response.TakeoverStatus takeover_status = new();
    }
}
