namespace MIRLAK.Network;

/// <summary>The subject of a tip.</summary>
public enum TipsTargetType
{
    None = 0,
    Card = 1,
    Gacha = 2,
    BattleSetting = 3,
}
