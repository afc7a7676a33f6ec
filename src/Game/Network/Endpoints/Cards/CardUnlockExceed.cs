/*
 * Posts the id of one level-limit break and reads back the card_exceed, item, fragment and card
 * records.
 */
namespace MIRLAK.Network.Api;

/// <summary>Breaks a card's level limit.</summary>
public sealed class CardUnlockExceed() : Endpoint<CardUnlockExceed.PostData, CardUnlockExceed.ResponseData>("card/unlockExceed")
{
    public sealed class PostData : PostBase
    {
        /// <summary>
        /// Names the break, not the card, unlike the card_id that CardGetExceed posts.
        /// </summary>
        public int exceed_id;
    }

    public sealed class ResponseData : ApiResponseBase
    {
        public Response.CardExceed card_exceed = new();
        public Response.Item item = new();
        public Response.Fragment fragment = new();
        public Response.CharaCard chara_card = new();
        public Response.MemoryCard memory_card = new();
    }
}
