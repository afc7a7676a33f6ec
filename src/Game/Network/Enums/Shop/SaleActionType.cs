namespace MIRLAK.Network;

/// <summary>What tapping a sale opens.</summary>
public enum SaleActionType
{
    None = 1,
    Shop = 2,
    Modal = 3,
}
