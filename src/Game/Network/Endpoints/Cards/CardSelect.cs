/*
 * Posts chosen cards through a lone card_id and an array of ids; the array starts empty, so a
 * caller may fill either.
 */
namespace MIRLAK.Network.Api;

/// <summary>Reports the cards that the player chose.</summary>
public sealed class CardSelect() : Endpoint<CardSelect.PostData, CardSelect.ResponseData>("card/select")
{
    public sealed class PostData : PostBase
    {
        public int card_id;
        public Card[] card = [];
    }

    public sealed class ResponseData : ApiResponseBase;

    public sealed class Card
    {
        public int id;
    }
}
