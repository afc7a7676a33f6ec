/*
 * Posts a batch of event ids, wrapped one to an object, for re-runs announced by a notice;
 * EventSelectRevival does so for listed ones.
 */
namespace MIRLAK.Network.Api;

/// <summary>Reports the re-runs that a notice has announced.</summary>
public sealed class EventViewRevival() : Endpoint<EventViewRevival.PostData, EventViewRevival.ResponseData>("event/viewRevival")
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
