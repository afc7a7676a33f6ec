/*
 * Sends one suggestion_id to suggestion/start and types the answer as the suggestion and its save,
 * plus item and character sections; SuggestionTouch and SuggestionRetire send the same kind of id.
 */
namespace MIRLAK.Network.Api;

/// <summary>Starts a visit with a character.</summary>
public sealed class SuggestionStart() : Endpoint<SuggestionStart.PostData, SuggestionStart.ResponseData>("suggestion/start")
{
    public sealed class PostData : PostBase
    {
        public int suggestion_id;
    }

    public sealed class ResponseData : ApiResponseBase
    {
        public Response.Item item = new();
        public Response.Character character = new();
        public Response.SuggestionSave suggestion_save = new();
        public Response.Suggestion suggestion = new();
    }
}
