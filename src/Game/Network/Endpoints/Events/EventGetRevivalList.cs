namespace MIRLAK.Network.Api;

/// <summary>Lists the past events that can be run again.</summary>
public sealed class EventGetRevivalList() : Endpoint<EventGetRevivalList.PostData, EventGetRevivalList.ResponseData>("event/getRevivalList")
{
    public sealed class PostData : PostBase;

    public sealed class ResponseData : ApiResponseBase
    {
        public Response.RevivalEvent revival_event = new();
    }
}
