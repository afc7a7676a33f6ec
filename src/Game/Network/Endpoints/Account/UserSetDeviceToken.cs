/*
 * Posts the push token as device_token; the answer holds only its envelope, so Status and Verdict
 * tell the outcome.
 */
namespace MIRLAK.Network.Api;

/// <summary>Registers the device for push notifications.</summary>
public sealed class UserSetDeviceToken() : Endpoint<UserSetDeviceToken.PostData, UserSetDeviceToken.ResponseData>("user/setDeviceToken")
{
    public sealed class PostData : PostBase
    {
        public string device_token = "";
    }

    public sealed class ResponseData : ApiResponseBase;
}
