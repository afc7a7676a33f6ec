/*
 * Sends only a select_id to scenario/select, with no scenario id beside it, and types the answer
 * as item, character and scenario save sections.
 */
namespace MIRLAK.Network.Api;

/// <summary>Buys a paid choice.</summary>
public sealed class ScenarioSelect() : Endpoint<ScenarioSelect.PostData, ScenarioSelect.ResponseData>("scenario/select")
{
    public sealed class PostData : PostBase
    {
        public int select_id;
    }

    public sealed class ResponseData : ApiResponseBase
    {
        public Response.Item item = new();
        public Response.Character character = new();
        public Response.ScenarioSave scenario_save = new();
    }
}
