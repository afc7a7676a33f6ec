namespace MIRLAK.Network.Api;

/// <summary>Reports that a reminder was reserved on the device.</summary>
public sealed class InfoSetLocalNotification()
    : Endpoint<InfoSetLocalNotification.PostData, InfoSetLocalNotification.ResponseData>("info/setLocalNotification")
{
    public sealed class PostData : PostBase
    {
        public int local_notification_id;
    }

    public sealed class ResponseData : ApiResponseBase;
}
