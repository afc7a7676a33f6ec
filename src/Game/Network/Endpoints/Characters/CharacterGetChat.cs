/*
 * Sends a request with no fields of its own and reads back the chats, with character and item
 * records cached after them.
 */
namespace MIRLAK.Network.Api;

/// <summary>Fetches the chats.</summary>
public sealed class CharacterGetChat() : Endpoint<CharacterGetChat.PostData, CharacterGetChat.ResponseData>("character/getChat")
{
    public sealed class PostData : PostBase;

    public sealed class ResponseData : ApiResponseBase
    {
        public Response.Chat chat = new();
        public Response.Character character = new();
        public Response.Item item = new();
    }
}
