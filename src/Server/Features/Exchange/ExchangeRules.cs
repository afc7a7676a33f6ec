using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;

namespace Hexmoor.Server;

/// <summary>The exchange shops: those of <c>master_shop</c> with an <c>event_trade_shop</c> row, listed with their period and rule pages.</summary>
internal static class ExchangeRules
{
    [Rule]
    public static void List(ShopGetEventTradeList api, Player player) => api.response_data.shop.list =
    [
        .. from row in player.World.Table<EventTradeShopRow>()
           let shop = player.Master.master_shop.list!.FirstOrDefault(shop => shop.shop_id == row.shop_id && shop.shop_type == (int)ShopType.EventTrade)
           where shop is not null
           select Describe(row, shop, player),
    ];

    /// <summary>A card that has reached the top skill level is not sold again: it would only turn into items.</summary>
    public static void RefuseToppedCard(MasterShop.List.Lineup lineup, Player player) =>
        Refusal.Unless(
            lineup.card_id == 0 || !player.Get<Cards>().Owned.TryGetValue(lineup.card_id, out var owned) || owned.SkillLevel < Cards.TopSkillLevel,
            "The card is at its top skill level.");

    private static Shop.List Describe(EventTradeShopRow row, MasterShop.List master, Player player)
    {
        var shop = ShopRules.Describe(master, player);
        shop.sort_no = row.sort_no;
        shop.release = row.release == "" ? "" : GameTime.Parse(row.release)!.Value.ToWire();
        shop.close = row.close == "" ? "" : GameTime.Parse(row.close)!.Value.ToWire();
        shop.text = [.. player.World.Table<EventTradeRulePage>().Where(page => page.shop_id == row.shop_id).Select(page => new Shop.List.Text { page = page.page, message = page.message })];
        return shop;
    }
}
