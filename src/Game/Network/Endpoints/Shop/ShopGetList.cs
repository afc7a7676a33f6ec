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

        public Response.Shop.List? GetShop(int shopId) => shop.Get(shopId);

        /// <summary>Null, rather than empty, when the answer has no list of shops.</summary>
        public Response.Shop.List[]? GetShopByShopType(int shopType) => shop.list is null ? null : shop.GetByShopType((ShopType)shopType);

        /// <summary>With the check, a product that is hidden or closed in one shop may still be found in a later one.</summary>
        public Response.Shop.List.Lineup? GetLineup(int lineupId, bool bCheckDisplay) => shop.list.Rows()
            .Select(row => row.Get(lineupId))
            .FirstOrDefault(lineup => lineup is not null && (!bCheckDisplay || (lineup.IsDisplay() && !lineup.IsCloseTimeOver())));

        /// <summary>Whether a subscription is on offer. Only the last subscription shop counts.</summary>
        public bool IsVip() =>
            shop.list.Rows().LastOrDefault(row => row is { shop_type: (int)ShopType.Vip, lineup: not null }) is { } vip
            && vip.lineup.AnyRow(lineup => lineup.IsDisplay());
    }
}
