/*
 * Posts one card id and reads the answer into a single card_lv record; the request itself raises
 * no level, which is CardUpLv's work.
 */
namespace MIRLAK.Network.Api;

/// <summary>Fetches what a card's next levels cost.</summary>
public sealed class CardGetLvInfo() : Endpoint<CardGetLvInfo.PostData, CardGetLvInfo.ResponseData>("card/getLvInfo")
{
    public sealed class PostData : PostBase
    {
        public int card_id;
    }

    public sealed class ResponseData : ApiResponseBase
    {
        public Response.CardLv card_lv = new();
    }
}
