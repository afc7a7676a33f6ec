/*
 * Sends the final state of a story to scenario/end, adding parameters, selects and two int flags
 * to what ScenarioBreak sends, and types the answer as scenario save, parameter and collection
 * sections.
 */
namespace MIRLAK.Network.Api;

/// <summary>Ends a story with the choices taken and the parameters it left.</summary>
public sealed class ScenarioEnd() : Endpoint<ScenarioEnd.PostData, ScenarioEnd.ResponseData>("scenario/end")
{
    public sealed class PostData : PostBase
    {
        public int scenario_id;
        public ScenarioValue[] scenario_value = [];
        /// <summary>
        /// Bare Parameter here is the nested request type with an id and a value; the answer uses
        /// the separate Response.Parameter.
        /// </summary>
        public Parameter[] parameter = [];
        public Select[] select = [];
        public int progress;
        public string last_message = "";
        public int is_skip;
        public int is_memory;
    }

    public sealed class ResponseData : ApiResponseBase
    {
        public Response.ScenarioSave scenario_save = new();
        public Response.Parameter parameter = new();
        public Response.Collection collection = new();
    }

    public sealed class ScenarioValue
    {
        public string key = "";
        public string value = "";
    }

    public sealed class Parameter
    {
        public int parameter_id;
        public int value;
    }

    public sealed class Select
    {
        public int select_id;
    }
}
