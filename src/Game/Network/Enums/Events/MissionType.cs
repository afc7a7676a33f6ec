namespace MIRLAK.Network;

/// <summary>The kind of a mission.</summary>
public enum MissionType
{
    Panel = 1,
    Daily = 2,
    Chain = 3,
    Chara = 4,
    TotalCardReward = 5,
    TotalList = 6,
    Cooperation = 7,
}
