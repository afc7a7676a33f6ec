/*
 * Posts a batch of collection ids, so several calls can be reported in one request; the array
 * starts empty and the answer declares no records.
 */
namespace MIRLAK.Network.Api;

/// <summary>Reports incoming calls as taken.</summary>
public sealed class CharacterSelectCallCollection()
    : Endpoint<CharacterSelectCallCollection.PostData, CharacterSelectCallCollection.ResponseData>("character/selectCallCollection")
{
    public sealed class PostData : PostBase
    {
        public Collection[] collection = [];
    }

    public sealed class ResponseData : ApiResponseBase;

    public sealed class Collection
    {
        public int id;
    }
}
