/*
 * Posts a character id and the id of the collectible to put on it; the answer declares no records
 * to cache.
 */
namespace MIRLAK.Network.Api;

/// <summary>Puts a collectible on a character.</summary>
public sealed class CharacterSetCollection()
    : Endpoint<CharacterSetCollection.PostData, CharacterSetCollection.ResponseData>("character/setCollection")
{
    public sealed class PostData : PostBase
    {
        public int character_id;
        public int collection_id;
    }

    public sealed class ResponseData : ApiResponseBase;
}
