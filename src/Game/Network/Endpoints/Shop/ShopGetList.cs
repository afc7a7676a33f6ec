namespace MIRLAK.Network.Api;

/// <summary>Fetches the shops and their products.</summary>
public sealed class ShopGetList() : Endpoint<ShopGetList.PostData, ShopGetList.ResponseData>("shop/getList")
{
    public sealed class PostData : PostBase
    {
        public string receipt = "";
    }

    public sealed class ResponseData : ApiResponseBase
    {
        public Response.Item item = new();
        public Response.Shop shop = new();
        public Response.MetaFile meta_file = new();
        public Response.User user = new();
    }
}
