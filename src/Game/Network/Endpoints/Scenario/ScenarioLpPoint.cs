namespace MIRLAK.Network.Api;

/// <summary>Collects the bond points of a check point in a story.</summary>
public sealed class ScenarioLpPoint() : Endpoint<ScenarioLpPoint.PostData, ScenarioLpPoint.ResponseData>("scenario/lpPoint")
{
    public sealed class PostData : PostBase
    {
        public int lp_point_id;
        public int character_id;
    }

    public sealed class ResponseData : ApiResponseBase
    {
        public Response.Character character = new();
        public Response.ScenarioSave scenario_save = new();
    }
}
