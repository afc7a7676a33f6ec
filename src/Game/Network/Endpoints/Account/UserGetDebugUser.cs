/*
 * Posts the device's identifiers with a platform id and receives one debug_user record. Fields
 * that the caller leaves alone stay empty strings, or 0 for platform_id, rather than null.
 */
namespace MIRLAK.Network.Api;

/// <summary>Lists the accounts known for this device.</summary>
public sealed class UserGetDebugUser() : Endpoint<UserGetDebugUser.PostData, UserGetDebugUser.ResponseData>("user/getDebugUser")
{
    public sealed class PostData : PostBase
    {
        public string auth_code = "";
        public string term_id = "";
        public int platform_id;
        public string android_id = "";
        public string device_uuid = "";
        public string udp_store_name = "";
    }

    public sealed class ResponseData : ApiResponseBase
    {
        public Response.DebugUser debug_user = new();
    }
}
