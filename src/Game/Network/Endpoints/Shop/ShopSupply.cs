/*
 * Sends a type and a quantity to shop/supply, so one route serves both kinds, and types the answer
 * as items.
 */
namespace MIRLAK.Network.Api;

/// <summary>Buys stamina (type 1) or coins (type 2).</summary>
public sealed class ShopSupply() : Endpoint<ShopSupply.PostData, ShopSupply.ResponseData>("shop/supply")
{
    public sealed class PostData : PostBase
    {
        public int type;
        public int quantity;
    }

    public sealed class ResponseData : ApiResponseBase
    {
        public Response.Item item = new();
    }
}
