/*
 * Sends a receipt and a currency string, both empty until set, to shop/setReceipt and types the
 * answer as a user section.
 */
namespace MIRLAK.Network.Api;

/// <summary>Refreshes the server's copy of a subscription receipt.</summary>
public sealed class ShopSetReceipt() : Endpoint<ShopSetReceipt.PostData, ShopSetReceipt.ResponseData>("shop/setReceipt")
{
    public sealed class PostData : PostBase
    {
        public string receipt = "";
        public string currency = "";
    }

    public sealed class ResponseData : ApiResponseBase
    {
        public Response.User user = new();
    }
}
