/*
 * Sends a scenario id, a list of further scenario entries and two int settings to scenario/start,
 * and types the answer as scenario, save, parameter, item and character sections.
 */
namespace MIRLAK.Network.Api;

/// <summary>Starts a story, a chat or a call.</summary>
public sealed class ScenarioStart() : Endpoint<ScenarioStart.PostData, ScenarioStart.ResponseData>("scenario/start")
{
    public sealed class PostData : PostBase
    {
        public int scenario_id;
        public Scenario[] scenario = [];
        public int is_room_date_save;
        public int scenario_scene_type;
    }

    public sealed class ResponseData : ApiResponseBase
    {
        /// <summary>
        /// The Response prefix matters, since a bare Scenario here would mean the nested request
        /// type.
        /// </summary>
        public Response.Scenario scenario = new();
        public Response.ScenarioSave scenario_save = new();
        public Response.Parameter parameter = new();
        public Response.Item item = new();
        public Response.Character character = new();
    }

    public sealed class Scenario
    {
        public int scenario_id;
    }
}
