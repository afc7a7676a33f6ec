namespace MIRLAK.Network.Api;

/// <summary>Writes configuration values of the user.</summary>
public sealed class UserSetConfig() : Endpoint<UserSetConfig.PostData, UserSetConfig.ResponseData>("user/setConfig")
{
    public sealed class PostData : PostBase
    {
        public Config[] config = [];
    }

    public sealed class ResponseData : ApiResponseBase;

    public sealed class Config
    {
        public int id;
        public int value;
    }
}
