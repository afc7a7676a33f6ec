namespace MIRLAK.Network.Response;

/// <summary>Which lines are drawn first when a battle starts: the higher, the sooner.</summary>
public enum BattleStartMessagePriority
{
    Unknown = 0,
    Solo = 1,
    Unison = 2,
    CostumeAndSolo = 3,
    CostumeAndUnison = 4,
    VIP = 100,
}
