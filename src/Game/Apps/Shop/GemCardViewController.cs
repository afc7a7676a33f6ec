using MIRLAK.Network;
using MIRLAK.Network.Response;

namespace MIRLAK.Shop;

/// <summary>The shop's page of gem packs.</summary>
public class GemCardViewController
{
    public static List<Network.Response.Shop.List.Lineup> GetGemcardLineups(IEnumerable<Network.Response.Shop.List>? shops) =>
    [
        .. (shops ?? []).OrderBy(shop => shop.sort_no)
            .SelectMany(shop => shop.lineup.Rows().OrderBy(lineup => lineup.sort_no))
            .Where(lineup => !lineup.IsProduct() || lineup.IsValidProduct()),
    ];
}
