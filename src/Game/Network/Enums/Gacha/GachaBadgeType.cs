namespace MIRLAK.Network;

/// <summary>The badge on a gacha.</summary>
public enum GachaBadgeType
{
    None = 0,
    RateUpUR = 1,
    RateUpURPlus = 2,
    ConfirmUR = 3,
    ConfirmURPlus = 4,
}
