/*
 * Sends nothing beyond the request envelope and receives the configuration as a single user_config
 * record beside the answer's envelope.
 */
namespace MIRLAK.Network.Api;

/// <summary>Reads the user's configuration values.</summary>
public sealed class UserGetConfig() : Endpoint<UserGetConfig.PostData, UserGetConfig.ResponseData>("user/getConfig")
{
    public sealed class PostData : PostBase;

    public sealed class ResponseData : ApiResponseBase
    {
        public Response.UserConfig user_config = new();
    }
}
