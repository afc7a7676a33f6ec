namespace MIRLAK.Network.Api;

/// <summary>Connects the device's identity to a platform account; the first half of signing in.</summary>
public sealed class UserConnectPf() : Endpoint<UserConnectPf.PostData, UserConnectPf.ResponseData>("user/connectPf")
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
        public Response.PfUser pf_user = new();
    }
}
