/*
 * Posts a batch of cards with a value for each, so several stories can be set in one request; no
 * records come back.
 */
namespace MIRLAK.Network.Api;

/// <summary>Sets the likes of card stories.</summary>
public sealed class CardSetGoodCount() : Endpoint<CardSetGoodCount.PostData, CardSetGoodCount.ResponseData>("card/setGoodCount")
{
    public sealed class PostData : PostBase
    {
        public Card[] card = [];
    }

    public sealed class ResponseData : ApiResponseBase;

    public sealed class Card
    {
        public int card_id;
        public int value;
    }
}
