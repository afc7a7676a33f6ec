/*
 * Sends the state of an unfinished chat to scenario/break: key and value pairs, progress and last
 * message, answered by the scenario save and parameters.
 */
namespace MIRLAK.Network.Api;

/// <summary>Saves a chat that the player left before its end.</summary>
public sealed class ScenarioBreak() : Endpoint<ScenarioBreak.PostData, ScenarioBreak.ResponseData>("scenario/break")
{
    public sealed class PostData : PostBase
    {
        public int scenario_id;
        public ScenarioValue[] scenario_value = [];
        public int progress;
        public string last_message = "";
    }

    public sealed class ResponseData : ApiResponseBase
    {
        public Response.ScenarioSave scenario_save = new();
        public Response.Parameter parameter = new();
    }

    /// <summary>
    /// ScenarioEnd declares its own type with the same two fields, so entries built for one request
    /// do not fit the other.
    /// </summary>
    public sealed class ScenarioValue
    {
        public string key = "";
        public string value = "";
    }
}
