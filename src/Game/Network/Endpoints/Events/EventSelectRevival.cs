namespace MIRLAK.Network.Api;

/// <summary>Reports the re-runs that the re-run app has listed.</summary>
public sealed class EventSelectRevival() : Endpoint<EventSelectRevival.PostData, EventSelectRevival.ResponseData>("event/selectRevival")
{
    public sealed class PostData : PostBase
    {
        public EventList[] event_list = [];
    }

    public sealed class ResponseData : ApiResponseBase;

    public sealed class EventList
    {
        public int id;
    }
}
