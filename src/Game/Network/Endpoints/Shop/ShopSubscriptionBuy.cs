/*
 * Sends a lineup id and the store's proof of purchase to shop/subscriptionBuy. The request differs
 * from ShopBuy's in carrying a purchase token, package name and original JSON, and the answer has
 * a user section where ShopBuy's has collection and line.
 */
namespace MIRLAK.Network.Api;

/// <summary>Reports the purchase of a subscription, to have it granted.</summary>
public sealed class ShopSubscriptionBuy() : Endpoint<ShopSubscriptionBuy.PostData, ShopSubscriptionBuy.ResponseData>("shop/subscriptionBuy")
{
    public sealed class PostData : PostBase
    {
        public int lineup_id;
        public int is_jp;
        public string product_id = "";
        public string receipt = "";
        public string signature = "";
        public string purchase_token = "";
        public string package_name = "";
        public string original_json = "";
        public int is_resend;
    }

    public sealed class ResponseData : ApiResponseBase
    {
        public Response.Item item = new();
        public Response.Fragment fragment = new();
        public Response.ShopResult shop_result = new();
        public Response.User user = new();
    }
}
