/*
 * Posts an event id with the ranking number and filter type that pick the bracket, and reads back
 * the ranking, then a target_access record.
 */
namespace MIRLAK.Network.Api;

/// <summary>Fetches one bracket of an event's ranking.</summary>
public sealed class RankingGetList() : Endpoint<RankingGetList.PostData, RankingGetList.ResponseData>("ranking/getList")
{
    public sealed class PostData : PostBase
    {
        public int event_id;
        public int ranking_no;
        public int ranking_filter_type;
    }

    public sealed class ResponseData : ApiResponseBase
    {
        public Response.Ranking ranking = new();
        public Response.TargetAccess target_access = new();
    }
}
