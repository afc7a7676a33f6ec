namespace MIRLAK.Network;

/// <summary>What makes a shop line-up a bargain.</summary>
public enum ShopBestType
{
    None = 0,
    Off = 1,
    Bonus = 2,
}
