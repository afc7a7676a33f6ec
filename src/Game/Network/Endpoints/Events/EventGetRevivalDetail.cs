/*
 * Posts one event id and reads back its revival_detail, then a release_event record;
 * EventStartRevivalEvent returns the same detail record once the re-run is started.
 */
namespace MIRLAK.Network.Api;

/// <summary>Fetches the state and the cost of one re-run.</summary>
public sealed class EventGetRevivalDetail()
    : Endpoint<EventGetRevivalDetail.PostData, EventGetRevivalDetail.ResponseData>("event/getRevivalDetail")
{
    public sealed class PostData : PostBase
    {
        public int event_id;
    }

    public sealed class ResponseData : ApiResponseBase
    {
        public Response.RevivalDetail revival_detail = new();
        public Response.ReleaseEvent release_event = new();
    }
}
