/*
 * Sends only a receipt to shop/subscriptionRestore, with no lineup or product id, and types the
 * answer as a subscription_result and a user section.
 */
namespace MIRLAK.Network.Api;

/// <summary>Restores a subscription from its store receipt.</summary>
public sealed class ShopSubscriptionRestore()
    : Endpoint<ShopSubscriptionRestore.PostData, ShopSubscriptionRestore.ResponseData>("shop/subscriptionRestore")
{
    public sealed class PostData : PostBase
    {
        public string receipt = "";
    }

    public sealed class ResponseData : ApiResponseBase
    {
        public Response.SubscriptionResult subscription_result = new();
        public Response.User user = new();
    }
}
