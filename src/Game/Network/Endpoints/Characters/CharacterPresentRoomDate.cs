/*
 * Posts which character gets which item and reads back the room date, character and item records,
 * the same three that CharacterGetRoomDate fetches, cached in the same order.
 */
namespace MIRLAK.Network.Api;

/// <summary>Gives a present on a room date.</summary>
public sealed class CharacterPresentRoomDate()
    : Endpoint<CharacterPresentRoomDate.PostData, CharacterPresentRoomDate.ResponseData>("character/presentRoomDate")
{
    public sealed class PostData : PostBase
    {
        public int character_id;
        public int item_id;
    }

    public sealed class ResponseData : ApiResponseBase
    {
        public Response.RoomDate room_date = new();
        public Response.Character character = new();
        public Response.Item item = new();
    }
}
