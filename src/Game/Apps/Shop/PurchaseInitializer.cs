namespace MIRLAK.Shop;

/// <summary>Readies the store.</summary>
public class PurchaseInitializer
{
    public static bool IsInitializing => false;

    public static void InitPurhcase(object? lineups, bool isSimpleLoading, bool isTitle) => NotBuilt.Yet("Store purchases");

    public static void Reset() => NotBuilt.Yet("Store purchases");
}
