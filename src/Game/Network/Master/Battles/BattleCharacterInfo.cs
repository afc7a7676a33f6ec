namespace MIRLAK.Network.Response;

/// <summary>A member of the battle team and the costume that they wear.</summary>
public sealed class BattleCharacterInfo
{
    public int charaId;
    public int costumeId;
}
