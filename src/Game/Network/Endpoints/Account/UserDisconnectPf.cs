namespace MIRLAK.Network.Api;

/// <summary>Cuts the device loose from its platform account.</summary>
public sealed class UserDisconnectPf() : Endpoint<UserDisconnectPf.PostData, UserDisconnectPf.ResponseData>("user/disconnectPf")
{
    public sealed class PostData : PostBase
    {
        public string android_id = "";
        public string udp_store_name = "";
    }

    public sealed class ResponseData : ApiResponseBase;
}
