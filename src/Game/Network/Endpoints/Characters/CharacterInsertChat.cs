/*
 * Posts the collection id of the chat to add; the answer declares no records, so it brings no chat
 * data.
 */
namespace MIRLAK.Network.Api;

/// <summary>Adds a chat to the messenger.</summary>
public sealed class CharacterInsertChat() : Endpoint<CharacterInsertChat.PostData, CharacterInsertChat.ResponseData>("character/InsertChat")
{
    public sealed class PostData : PostBase
    {
        public int collection_id;
    }

    public sealed class ResponseData : ApiResponseBase;
}
