namespace MIRLAK.Network.Api;

/// <summary>Reports that an event's ranking dialog was shown.</summary>
public sealed class RankingViewPopup() : Endpoint<RankingViewPopup.PostData, RankingViewPopup.ResponseData>("ranking/viewPopup")
{
    public sealed class PostData : PostBase
    {
        public int event_id;
    }

    public sealed class ResponseData : ApiResponseBase;
}
