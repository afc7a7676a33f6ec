namespace MIRLAK.Util.Purchasing;

/// <summary>Purchases through the store.</summary>
public class PurchaseManager
{
    public static bool HasProduct(string productId) => NotBuilt.Yet("Store purchases", false);

    public static string StoreName => "";
}
