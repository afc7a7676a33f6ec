using MIRLAK.Network;
using MIRLAK.Network.Response;

namespace MIRLAK.Data;

/// <summary>The surprise sales offered after the last draw or battle.</summary>
public static class GuerillaSaleDataManager
{
    public static List<GuerillaSaleData> sales { get; } = [];

    public static void Set(GuerillaSale? sale)
    {
        sales.ForEach(held => held.Refresh());
        sales.Clear();
        sales.AddRange((sale?.list).Rows().Select(row => new GuerillaSaleData { Data = row }));
    }

    /// <summary>Null while no sale of any type is offered.</summary>
    public static List<GuerillaSaleData>? Get(SaleType saleType) => sales.Count == 0 ? null : sales.FindAll(sale => sale.SaleType == (int)saleType);

    public static void Reset() => sales.Clear();

    /// <summary>One surprise sale.</summary>
    public sealed class GuerillaSaleData : SaleEntry<GuerillaSale.List>
    {
        public override int SaleId => Data?.sale_id ?? -1;

        public int SaleType => MasterData?.sale_type ?? 0;
    }
}
