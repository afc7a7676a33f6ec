/*
 * Posts no fields of its own to info/getMissionTabList and reads the tabs into one MissionTab
 * block, apart from the missions themselves.
 */
namespace MIRLAK.Network.Api;

/// <summary>Fetches the tabs of the missions app.</summary>
public sealed class InfoGetMissionTabList()
    : Endpoint<InfoGetMissionTabList.PostData, InfoGetMissionTabList.ResponseData>("info/getMissionTabList")
{
    public sealed class PostData : PostBase;

    public sealed class ResponseData : ApiResponseBase
    {
        public Response.MissionTab mission_tab = new();
    }
}
