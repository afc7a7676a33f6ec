/*
 * Posts to info/getMissionList with a mission_id that stays 0 unless the caller sets it, and reads
 * back one Mission block.
 */
namespace MIRLAK.Network.Api;

/// <summary>Fetches all missions.</summary>
public sealed class InfoGetMissionList() : Endpoint<InfoGetMissionList.PostData, InfoGetMissionList.ResponseData>("info/getMissionList")
{
    public sealed class PostData : PostBase
    {
        public int mission_id;
    }

    public sealed class ResponseData : ApiResponseBase
    {
        public Response.Mission mission = new();
    }
}
