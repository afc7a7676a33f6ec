namespace MIRLAK.Network.Api;

/// <summary>Reports that an event's rules were shown.</summary>
public sealed class InfoViewEventUrl() : Endpoint<InfoViewEventUrl.PostData, InfoViewEventUrl.ResponseData>("info/viewEventUrl")
{
    public sealed class PostData : PostBase
    {
        public int event_id;
    }

    public sealed class ResponseData : ApiResponseBase;
}
