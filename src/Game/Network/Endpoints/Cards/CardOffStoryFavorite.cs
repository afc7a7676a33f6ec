namespace MIRLAK.Network.Api;

/// <summary>Takes the like off a card's story.</summary>
public sealed class CardOffStoryFavorite()
    : Endpoint<CardOffStoryFavorite.PostData, CardOffStoryFavorite.ResponseData>("card/offStoryFavorite")
{
    public sealed class PostData : PostBase
    {
        public int card_id;
    }

    public sealed class ResponseData : ApiResponseBase;
}
