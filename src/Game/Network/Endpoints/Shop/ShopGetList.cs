using MIRLAK.Network.Response;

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

        /// <summary>The first product with this id; with the check, only one that is shown and has not closed.</summary>
        public Response.Shop.List.Lineup? GetLineup(int lineupId, bool bCheckDisplay) => shop.list.Rows()
            .SelectMany(row => row.lineup.Rows())
            .FirstOrDefault(lineup => lineup.id == lineupId && (!bCheckDisplay || (lineup.IsDisplay() && !lineup.IsCloseTimeOver())));
    }
}
