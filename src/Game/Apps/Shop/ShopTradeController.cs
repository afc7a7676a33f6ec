namespace MIRLAK.Shop;

/// <summary>Buys products with the game's own currencies.</summary>
public class ShopTradeController
{
    public static void Cleanup() => NotBuilt.Yet("Shop");
}
