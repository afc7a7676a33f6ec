namespace MIRLAK.Network.Api;

/// <summary>Reports the products that the player has looked at.</summary>
public sealed class ShopSelect() : Endpoint<ShopSelect.PostData, ShopSelect.ResponseData>("shop/select")
{
    public sealed class PostData : PostBase
    {
        public Lineup[] lineup = [];
    }

    public sealed class ResponseData : ApiResponseBase
    {
        public Response.Shop shop = new();
    }

    public sealed class Lineup
    {
        public int lineup_id;
    }
}
