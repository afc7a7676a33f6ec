/*
 * Holds the time-limited sales between server answers. Set merges rows by sale id, so an entry
 * that a screen holds takes its new row in place, and sales absent from the answer stay until
 * Refresh or Reset.
 */
using MIRLAK.Network;
using MIRLAK.Network.Response;

namespace MIRLAK.Data;

/// <summary>The time-limited sales.</summary>
public static class SaleDataManager
{
    public static List<SaleData> sales { get; } = [];

    public static void Set(Network.Response.Sale? sale) =>
        sales.Merge(sale?.list, (held, row) => held.SaleId == row.sale_id, row => new SaleData { Data = row }, Replace);

    public static void ViewPopup(int saleId) => Get(saleId)?.Data?.is_popup = 0;

    public static SaleData? Get(int saleId) => sales.Find(sale => sale.SaleId == saleId);

    public static void Reset() => sales.Clear();

    public static void Refresh()
    {
        // Entries are emptied before the list drops them, so a screen still holding one sees
        // SaleId -1. Reset leaves them filled.
        sales.ForEach(sale => sale.Refresh());
        sales.Clear();
    }

    /// <summary>
    /// An entry without data fails here, since null is not equal to false.
    /// </summary>
    public static bool ExistsTimeLimitSales(int lineupId) => sales.Exists(sale =>
        sale.SaleType == (int)SaleType.Normal
        && sale.Data?.IsCloseTimeOver() == false
        && (sale.MasterData?.lineup).AnyRow(lineup => lineup.lineup_id == lineupId));

    public static void NoticeEventLimitedSale(int lineupId)
    {
        if (ExistsTimeLimitSales(lineupId) && ResponseCache.ShopGetList?.GetLineup(lineupId, false) is { event_id: > 0 } lineup)
        {
            Util.Ad.Event.Manager.Event_LimitedTimeSale(lineup.event_id);
        }
    }

    // A dialog that was shown stays shown, whatever the server still says.
    private static void Replace(SaleData held, Network.Response.Sale.List row)
    {
        // Must come before Refresh, which clears the held data. Held 0 and incoming 1 give 0.
        row.is_popup &= held.Data?.is_popup ?? 1;
        held.Refresh();
        held.Data = row;
    }

    /// <summary>One time-limited sale.</summary>
    public sealed class SaleData : SaleEntry<Network.Response.Sale.List>
    {
        public override int SaleId => Data?.sale_id ?? -1;

        public int SaleType => MasterData?.sale_type ?? -1;
    }
}
