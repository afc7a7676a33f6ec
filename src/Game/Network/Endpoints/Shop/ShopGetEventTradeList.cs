/*
 * Declares shop/getEventTradeList as a request without fields of its own, answered by a shop
 * section and an item section.
 */
namespace MIRLAK.Network.Api;

/// <summary>Fetches the products of the event exchange.</summary>
public sealed class ShopGetEventTradeList()
    : Endpoint<ShopGetEventTradeList.PostData, ShopGetEventTradeList.ResponseData>("shop/getEventTradeList")
{
    public sealed class PostData : PostBase;

    public sealed class ResponseData : ApiResponseBase
    {
        public Response.Item item = new();
        public Response.Shop shop = new();
    }
}
