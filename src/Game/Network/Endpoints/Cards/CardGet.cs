/*
 * Asks for the player's cards a page at a time, with card_page returned beside the cards
 * themselves.
 */
namespace MIRLAK.Network.Api;

/// <summary>Fetches one page of the player's cards, counting from 1.</summary>
public sealed class CardGet() : Endpoint<CardGet.PostData, CardGet.ResponseData>("card/get")
{
    public sealed class PostData : PostBase
    {
        /// <summary>
        /// Stays 0 unless the caller sets it, which is below the first page.
        /// </summary>
        public int page_no;
    }

    public sealed class ResponseData : ApiResponseBase
    {
        public Response.CharaCard chara_card = new();
        public Response.MemoryCard memory_card = new();
        public Response.Fragment fragment = new();
        public Response.CardPage card_page = new();
        public Response.Campaign campaign = new();
    }
}
