/*
 * Sends a lineup id and a quantity to shop/trade, and types the answer as item, fragment,
 * collection, card and line sections.
 */
namespace MIRLAK.Network.Api;

/// <summary>Exchanges items for a product.</summary>
public sealed class ShopTrade() : Endpoint<ShopTrade.PostData, ShopTrade.ResponseData>("shop/trade")
{
    public sealed class PostData : PostBase
    {
        public int lineup_id;
        /// <summary>
        /// Defaults to 0, not 1, so a trade of one unit has to set it too.
        /// </summary>
        public int quantity;
    }

    public sealed class ResponseData : ApiResponseBase
    {
        public Response.Item item = new();
        public Response.Fragment fragment = new();
        public Response.Collection collection = new();
        public Response.CardResult card_result = new();
        public Response.CharaCard chara_card = new();
        public Response.MemoryCard memory_card = new();
        public Response.Line line = new();
    }
}
