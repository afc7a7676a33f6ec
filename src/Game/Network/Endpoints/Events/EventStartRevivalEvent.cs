/*
 * Posts the event to run again and the item that pays for it, then reads back the re-run's detail
 * with the event icon, item and fragment records, cached in that order.
 */
namespace MIRLAK.Network.Api;

/// <summary>Starts a re-run, paid with the item named.</summary>
public sealed class EventStartRevivalEvent()
    : Endpoint<EventStartRevivalEvent.PostData, EventStartRevivalEvent.ResponseData>("event/startRevivalEvent")
{
    public sealed class PostData : PostBase
    {
        public int event_id;
        public int item_id;
    }

    public sealed class ResponseData : ApiResponseBase
    {
        public Response.RevivalDetail revival_detail = new();
        public Response.EventIcon event_icon = new();
        public Response.Item item = new();
        public Response.Fragment fragment = new();
    }
}
