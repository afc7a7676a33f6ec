/*
 * Sends a request with no fields of its own and reads back the room dates, with character and item
 * records cached after them.
 */
namespace MIRLAK.Network.Api;

/// <summary>Fetches the room dates.</summary>
public sealed class CharacterGetRoomDate()
    : Endpoint<CharacterGetRoomDate.PostData, CharacterGetRoomDate.ResponseData>("character/getRoomDate")
{
    public sealed class PostData : PostBase;

    public sealed class ResponseData : ApiResponseBase
    {
        public Response.RoomDate room_date = new();
        public Response.Character character = new();
        public Response.Item item = new();
    }
}
