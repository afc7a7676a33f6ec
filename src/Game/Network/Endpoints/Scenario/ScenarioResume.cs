/*
 * Sends one scenario_id to scenario/resume and types the answer with the same five sections as
 * ScenarioStart, so both ways into a story give a caller the same kinds of data.
 */
namespace MIRLAK.Network.Api;

/// <summary>Takes up an interrupted story.</summary>
public sealed class ScenarioResume() : Endpoint<ScenarioResume.PostData, ScenarioResume.ResponseData>("scenario/resume")
{
    public sealed class PostData : PostBase
    {
        public int scenario_id;
    }

    public sealed class ResponseData : ApiResponseBase
    {
        public Response.Scenario scenario = new();
        public Response.ScenarioSave scenario_save = new();
        public Response.Parameter parameter = new();
        public Response.Item item = new();
        public Response.Character character = new();
    }
}
