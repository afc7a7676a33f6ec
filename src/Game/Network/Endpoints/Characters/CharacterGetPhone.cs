/*
 * Sends a request with no fields of its own and reads back the phone record, with character, item
 * and friend status records cached after it.
 */
namespace MIRLAK.Network.Api;

/// <summary>Fetches the phone calls.</summary>
public sealed class CharacterGetPhone() : Endpoint<CharacterGetPhone.PostData, CharacterGetPhone.ResponseData>("character/getPhone")
{
    public sealed class PostData : PostBase;

    public sealed class ResponseData : ApiResponseBase
    {
        public Response.Phone phone = new();
        public Response.Character character = new();
        public Response.Item item = new();
        public Response.FriendStatus friend_status = new();
    }
}
