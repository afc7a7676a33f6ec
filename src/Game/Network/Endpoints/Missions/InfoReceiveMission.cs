/*
 * Sends an array of mission order ids to info/receiveMission, so one request can collect several
 * missions, and reads back the result with mission, item, fragment, card, user and collection
 * data.
 */
namespace MIRLAK.Network.Api;

/// <summary>Collects the rewards of finished missions.</summary>
public sealed class InfoReceiveMission() : Endpoint<InfoReceiveMission.PostData, InfoReceiveMission.ResponseData>("info/receiveMission")
{
    public sealed class PostData : PostBase
    {
        public Mission[] mission = [];
    }

    public sealed class ResponseData : ApiResponseBase
    {
        public Response.Item item = new();
        public Response.Fragment fragment = new();
        public Response.CharaCard chara_card = new();
        public Response.MemoryCard memory_card = new();
        public Response.Mission mission = new();
        public Response.MissionResult mission_result = new();
        public Response.User user = new();
        public Response.Collection collection = new();
    }

    /// <summary>
    /// A request row, keyed by mission_order_id; the answer's mission data is Response.Mission
    /// instead.
    /// </summary>
    public sealed class Mission
    {
        public int mission_order_id;
    }
}
