/*
 * Posts a batch of story ids, wrapped one to an object, and declares no records of its own to
 * cache from the answer.
 */
namespace MIRLAK.Network.Api;

/// <summary>Reports the card stories whose opening was announced.</summary>
public sealed class CardNoticeStory() : Endpoint<CardNoticeStory.PostData, CardNoticeStory.ResponseData>("card/noticeStory")
{
    public sealed class PostData : PostBase
    {
        public CardStory[] card_story = [];
    }

    public sealed class ResponseData : ApiResponseBase;

    public sealed class CardStory
    {
        public int id;
    }
}
