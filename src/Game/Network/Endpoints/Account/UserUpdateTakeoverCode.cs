namespace MIRLAK.Network.Api;

/// <summary>Links a social account or, with an empty code, unlinks it.</summary>
public sealed class UserUpdateTakeoverCode()
    : Endpoint<UserUpdateTakeoverCode.PostData, UserUpdateTakeoverCode.ResponseData>("user/updateTakeoverCode")
{
    public sealed class PostData : PostBase
    {
        public string takeover_code = "";
        public int takeover_type;
    }

    public sealed class ResponseData : ApiResponseBase;
}
