/*
 * Posts one card id to set the like that CardOffStoryFavorite takes off; the answer declares no
 * records.
 */
namespace MIRLAK.Network.Api;

/// <summary>Likes a card's story.</summary>
public sealed class CardOnStoryFavorite() : Endpoint<CardOnStoryFavorite.PostData, CardOnStoryFavorite.ResponseData>("card/onStoryFavorite")
{
    public sealed class PostData : PostBase
    {
        public int card_id;
    }

    public sealed class ResponseData : ApiResponseBase;
}
