/*
 * Posts a batch of card ids, starting from an empty array, and declares no records to cache from
 * the answer.
 */
namespace MIRLAK.Network.Api;

/// <summary>Reports the card stories that were listed.</summary>
public sealed class CardViewStory() : Endpoint<CardViewStory.PostData, CardViewStory.ResponseData>("card/viewStory")
{
    public sealed class PostData : PostBase
    {
        public Card[] card = [];
    }

    public sealed class ResponseData : ApiResponseBase;

    public sealed class Card
    {
        public int id;
    }
}
