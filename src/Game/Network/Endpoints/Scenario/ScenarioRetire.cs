/*
 * Sends one scenario_id to scenario/retire, without progress or values, and types the answer as
 * scenario save and parameter sections, as ScenarioBreak does.
 */
namespace MIRLAK.Network.Api;

/// <summary>Abandons an interrupted story.</summary>
public sealed class ScenarioRetire() : Endpoint<ScenarioRetire.PostData, ScenarioRetire.ResponseData>("scenario/retire")
{
    public sealed class PostData : PostBase
    {
        public int scenario_id;
    }

    public sealed class ResponseData : ApiResponseBase
    {
        public Response.ScenarioSave scenario_save = new();
        public Response.Parameter parameter = new();
    }
}
