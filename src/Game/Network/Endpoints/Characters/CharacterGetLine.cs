/*
 * Sends a request with no fields of its own and reads back the line record first, then the
 * character, item and friend status records, cached in that order.
 */
namespace MIRLAK.Network.Api;

/// <summary>Fetches the messenger's rooms with their chats and calls.</summary>
public sealed class CharacterGetLine() : Endpoint<CharacterGetLine.PostData, CharacterGetLine.ResponseData>("character/getLine")
{
    public sealed class PostData : PostBase;

    public sealed class ResponseData : ApiResponseBase
    {
        public Response.Line line = new();
        public Response.Character character = new();
        public Response.Item item = new();
        public Response.FriendStatus friend_status = new();
    }
}
