namespace MIRLAK.Network.Api;

/// <summary>Writes configuration values of the user.</summary>
public sealed class UserSetConfig() : Endpoint<UserSetConfig.PostData, UserSetConfig.ResponseData>("user/setConfig")
{
    /// <summary>A request that sets one value.</summary>
    public static UserSetConfig Of(ConfigTypeId type, int value) => new() { post_data = { config = [new() { id = (int)type, value = value }] } };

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
