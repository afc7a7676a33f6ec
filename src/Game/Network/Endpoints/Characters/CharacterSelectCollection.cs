/*
 * Posts seen collectibles through a lone collection_id and an array of ids; the array starts
 * empty, not null, and the answer declares no records.
 */
namespace MIRLAK.Network.Api;

/// <summary>Reports the collectibles whose new mark was seen.</summary>
public sealed class CharacterSelectCollection()
    : Endpoint<CharacterSelectCollection.PostData, CharacterSelectCollection.ResponseData>("character/selectCollection")
{
    public sealed class PostData : PostBase
    {
        public int collection_id;
        public Collection[] collection = [];
    }

    public sealed class ResponseData : ApiResponseBase;

    public sealed class Collection
    {
        public int id;
    }
}
