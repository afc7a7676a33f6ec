/*
 * Sends a request with no fields of its own and reads back the card stories, then the character
 * and item records, cached in that order.
 */
namespace MIRLAK.Network.Api;

/// <summary>Fetches the card stories.</summary>
public sealed class CharacterGetCardStory()
    : Endpoint<CharacterGetCardStory.PostData, CharacterGetCardStory.ResponseData>("character/getCardStory")
{
    public sealed class PostData : PostBase;

    public sealed class ResponseData : ApiResponseBase
    {
        public Response.CardStory card_story = new();
        public Response.Character character = new();
        public Response.Item item = new();
    }
}
