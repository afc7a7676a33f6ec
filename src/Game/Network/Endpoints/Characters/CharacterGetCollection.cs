/*
 * Posts one type value and reads back the collection, character and room date collection records,
 * which the base class caches in that order.
 */
namespace MIRLAK.Network.Api;

/// <summary>Fetches the costumes and other collectibles of every character.</summary>
public sealed class CharacterGetCollection()
    : Endpoint<CharacterGetCollection.PostData, CharacterGetCollection.ResponseData>("character/getCollection")
{
    public sealed class PostData : PostBase
    {
        /// <summary>
        /// Stays 0 unless the caller sets it.
        /// </summary>
        public int vidivozu_type;
    }

    public sealed class ResponseData : ApiResponseBase
    {
        public Response.Collection collection = new();
        public Response.Character character = new();
        public Response.RoomDateCollection room_date_collection = new();
    }
}
