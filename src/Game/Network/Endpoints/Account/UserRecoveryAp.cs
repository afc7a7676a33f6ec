namespace MIRLAK.Network.Api;

/// <summary>Refreshes the stamina after the app was in the background.</summary>
public sealed class UserRecoveryAp() : Endpoint<UserRecoveryAp.PostData, UserRecoveryAp.ResponseData>("user/recoveryAp")
{
    public sealed class PostData : PostBase;

    public sealed class ResponseData : ApiResponseBase
    {
        public Response.Item item = new();
    }
}
