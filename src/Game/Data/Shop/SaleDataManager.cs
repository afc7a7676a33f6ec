using MIRLAK.Network.Response;

namespace MIRLAK.Data;

/// <summary>The running time-limited sales.</summary>
public static class SaleDataManager
{
    public static void Set(Sale? sale) => NotBuilt.Yet("Sale store");
}
