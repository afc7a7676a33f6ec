namespace MIRLAK.Network.Api;

/// <summary>Reports that the app was opened from a reminder.</summary>
public sealed class InfoViewLocalNotification()
    : Endpoint<InfoViewLocalNotification.PostData, InfoViewLocalNotification.ResponseData>("info/viewLocalNotification")
{
    public sealed class PostData : PostBase
    {
        public int local_notification_id;
    }

    public sealed class ResponseData : ApiResponseBase;
}
