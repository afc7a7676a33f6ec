/*
 * Sends the suggestion_id of a visit to suggestion/retire and types the answer as a
 * suggestion_save section only.
 */
namespace MIRLAK.Network.Api;

/// <summary>Ends a visit early.</summary>
public sealed class SuggestionRetire() : Endpoint<SuggestionRetire.PostData, SuggestionRetire.ResponseData>("suggestion/retire")
{
    public sealed class PostData : PostBase
    {
        public int suggestion_id;
    }

    public sealed class ResponseData : ApiResponseBase
    {
        public Response.SuggestionSave suggestion_save = new();
    }
}
