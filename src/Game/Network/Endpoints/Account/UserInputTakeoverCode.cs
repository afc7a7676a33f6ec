namespace MIRLAK.Network.Api;

/// <summary>Takes an account over onto this device. A user id of 0 in the answer is a refusal.</summary>
public sealed class UserInputTakeoverCode()
    : Endpoint<UserInputTakeoverCode.PostData, UserInputTakeoverCode.ResponseData>("user/inputTakeoverCode")
{
    public sealed class PostData : PostBase
    {
        public int platform_id;
        public string takeover_code = "";
        public int takeover_type;
        public string password = "";
        public string term_id = "";
        public UserConfig[] user_config = [];
    }

    public sealed class ResponseData : ApiResponseBase
    {
        public Response.TakeoverUser takeover_user = new();
    }

    public sealed class UserConfig
    {
        public int id;
        public int value;
    }
}
