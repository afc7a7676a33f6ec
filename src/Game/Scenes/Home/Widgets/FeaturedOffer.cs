/*
 * Picks a single shop lineup for the widget page. Choose filters and ranks the server's offers,
 * and FromShopList steps in only when none of them qualifies; the result is null when that finds
 * nothing either.
 */
using MIRLAK.App;
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.Network.Response;

namespace MIRLAK.SceneHome.UI;

/// <summary>Chooses the product that the widget page's shop bar shows.</summary>
public static class FeaturedOffer
{
    private const int SpecialShopType = 1;

    /// <summary>The first on sale of the server's offers, a VIP's own first; or else the shop's last pictured product.</summary>
    public static Widget.Shop? Choose(Widget.Shop[]? offers)
    {
        var isVip = UserManager.IsVipUser();
        // The sorts are stable, so after the reversal the later of two equal offers wins. Given a
        // plain offer with sort_no 3 and a VIP product with 5, a VIP gets the second and others
        // the first.
        return offers.Rows().Reverse()
            .Select(offer => (offer, lineup: ShopDataManager.GetLineup(offer.shop_lineup_id)))
            .Where(pair => ServerDate.IsAhead(pair.offer.close, GameTimer.Now) && IsOnSale(pair.lineup))
            .OrderByDescending(pair => isVip && pair.lineup!.MasterData!.IsVipProduct())
            .ThenBy(pair => pair.lineup!.Data.sort_no)
            .FirstOrDefault().offer ?? FromShopList();
    }

    /// <summary>
    /// Rejecting a missing lineup or master row here is what lets the ranking in Choose read
    /// MasterData without a check.
    /// </summary>
    private static bool IsOnSale(ShopDataManager.LineupData? lineup) =>
        lineup is { MasterData: not null, Data: var data }
        && data.IsDisplay() && !data.IsCloseTimeOver() && (!data.IsProduct() || data.IsValidProduct()) && !data.IsLimitedBuyCount();

    /// <summary>
    /// Sorted upwards and taken from the end, so the highest sort_no wins: of 1, 4 and 7 it is 7.
    /// Negative numbers and products without a picture are left out.
    /// </summary>
    private static Widget.Shop? FromShopList() => ResponseCache.ShopGetList?.shop.GetByShopType((ShopType)SpecialShopType)
        .SelectMany(shop => shop.lineup.Rows())
        .Where(lineup => lineup.IsDisplay() && lineup.sort_no >= 0 && ResponseCache.MetaGetData?.GetLineupMaster(lineup.id) is { image.Length: > 0 })
        .OrderBy(lineup => lineup.sort_no)
        .Select(lineup => new Widget.Shop { shop_lineup_id = lineup.id, close = lineup.close })
        .LastOrDefault();
}
