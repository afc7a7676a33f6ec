using MIRLAK.Network;
using MIRLAK.Network.Response;

namespace MIRLAK.Data;

/// <summary>A sale's row, joined to its master row. The shop makes empty ones of its own and fills them later.</summary>
public abstract class SaleEntry<TRow> where TRow : class
{
    private MasterSale.List? master;

    public TRow? Data { get; set; }

    /// <summary>-1 without data.</summary>
    public abstract int SaleId { get; }

    public MasterSale.List? MasterData => master ??= ResponseCache.MetaGetData?.GetMasterSale(SaleId);

    public void Refresh()
    {
        Data = null;
        master = null;
    }
}
