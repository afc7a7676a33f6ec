namespace MIRLAK.Network;

/// <summary>How a shop line-up is paid for.</summary>
public enum ShopCostType
{
    Product = 1,
    Item = 2,
    Free = 3,
}
