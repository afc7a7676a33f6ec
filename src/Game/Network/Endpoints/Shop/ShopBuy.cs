/*
 * Sends the lineup id and the store's proof of purchase to shop/buy, and types the answer as a
 * shop_result plus item, fragment, collection and line sections.
 */
namespace MIRLAK.Network.Api;

/// <summary>Reports a store purchase, to have it granted.</summary>
public sealed class ShopBuy() : Endpoint<ShopBuy.PostData, ShopBuy.ResponseData>("shop/buy")
{
    public sealed class PostData : PostBase
    {
        public int lineup_id;
        public int is_jp;
        /// <summary>
        /// This and the other strings start empty rather than null, so a value the store does not
        /// supply can be left alone.
        /// </summary>
        public string product_id = "";
        public string receipt = "";
        public string signature = "";
        public string signature_items = "";
        public string purchase_items = "";
        public string transaction_id = "";
        public int is_resend;
        public string udp_store_name = "";
    }

    public sealed class ResponseData : ApiResponseBase
    {
        public Response.Item item = new();
        public Response.Fragment fragment = new();
        public Response.ShopResult shop_result = new();
        public Response.Collection collection = new();
        public Response.Line line = new();
    }
}
