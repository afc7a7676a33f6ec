namespace MIRLAK.Network;

/// <summary>When a draw is free or discounted.</summary>
public enum GachaFreeType
{
    None = 0,
    First = 1,
    Continue = 2,
    Count = 3,
    FirstDiscount = 4,
    ContinueDiscount = 5,
    ContinueDaily = 6,
}
