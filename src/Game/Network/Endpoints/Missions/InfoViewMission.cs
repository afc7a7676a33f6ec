namespace MIRLAK.Network.Api;

/// <summary>Reports that a new mission tab was opened.</summary>
public sealed class InfoViewMission() : Endpoint<InfoViewMission.PostData, InfoViewMission.ResponseData>("info/viewMission")
{
    public sealed class PostData : PostBase
    {
        public int mission_tab_id;
    }

    public sealed class ResponseData : ApiResponseBase;
}
