namespace MIRLAK.Network;

/// <summary>What pays for resetting a battle's daily play count.</summary>
public enum ResetCostType
{
    Hc = 1,
    Ad = 2,
    BattleRecovery = 3,
}
