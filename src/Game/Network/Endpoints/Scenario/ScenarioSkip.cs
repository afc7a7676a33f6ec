/*
 * Sends a batch of scenario ids to scenario/skip and types the answer as chat, character, item,
 * target_access and line sections.
 */
namespace MIRLAK.Network.Api;

/// <summary>Marks chats and calls as read without playing them.</summary>
public sealed class ScenarioSkip() : Endpoint<ScenarioSkip.PostData, ScenarioSkip.ResponseData>("scenario/skip")
{
    public sealed class PostData : PostBase
    {
        /// <summary>
        /// Starts empty, not null; each entry wraps one id, so several can go in one request.
        /// </summary>
        public Scenario[] scenario = [];
    }

    public sealed class ResponseData : ApiResponseBase
    {
        public Response.Chat chat = new();
        public Response.Character character = new();
        public Response.Item item = new();
        public Response.TargetAccess target_access = new();
        public Response.Line line = new();
    }

    public sealed class Scenario
    {
        public int scenario_id;
    }
}
