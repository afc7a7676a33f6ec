namespace MIRLAK.Network;

/// <summary>The backdrop of a shop line-up.</summary>
public enum ShopLineupBackgroundType
{
    Normal = 1,
    Sale = 2,
    RainbowPsyllium = 3,
}
