/*
 * Posts no mission id to info/receiveMissionTimeLimit, so the request does not choose what is
 * collected; item data comes back with the result.
 */
namespace MIRLAK.Network.Api;

/// <summary>Collects the time-limited mission reward.</summary>
public sealed class InfoReceiveMissionTimeLimit()
    : Endpoint<InfoReceiveMissionTimeLimit.PostData, InfoReceiveMissionTimeLimit.ResponseData>("info/receiveMissionTimeLimit")
{
    public sealed class PostData : PostBase;

    public sealed class ResponseData : ApiResponseBase
    {
        public Response.Item item = new();
        public Response.MissionTimeLimitResult mission_time_limit_result = new();
    }
}
