namespace MIRLAK.Network.Api;

/// <summary>Asks whether a price stays within the player's spending limit.</summary>
public sealed class ShopCheck() : Endpoint<ShopCheck.PostData, ShopCheck.ResponseData>("shop/check")
{
    public sealed class PostData : PostBase
    {
        public int yen;
    }

    public sealed class ResponseData : ApiResponseBase;
}
