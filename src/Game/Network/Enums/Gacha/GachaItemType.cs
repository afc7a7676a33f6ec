namespace MIRLAK.Network;

/// <summary>The ticket shown in the gacha header.</summary>
public enum GachaItemType
{
    None = 1,
    SSR = 2,
    UR = 3,
    URPlus = 4,
    Select = 5,
}
