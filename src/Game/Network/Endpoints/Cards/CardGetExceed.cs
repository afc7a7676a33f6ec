/*
 * Posts one card id and reads back its card_exceed record, along with item and target_access
 * records that are cached after it in that order.
 */
namespace MIRLAK.Network.Api;

/// <summary>Fetches a card's level-limit breaks.</summary>
public sealed class CardGetExceed() : Endpoint<CardGetExceed.PostData, CardGetExceed.ResponseData>("card/getExceed")
{
    public sealed class PostData : PostBase
    {
        public int card_id;
    }

    public sealed class ResponseData : ApiResponseBase
    {
        public Response.CardExceed card_exceed = new();
        public Response.Item item = new();
        public Response.TargetAccess target_access = new();
    }
}
