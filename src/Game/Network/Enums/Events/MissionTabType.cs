namespace MIRLAK.Network;

/// <summary>The tabs of the missions app.</summary>
public enum MissionTabType
{
    Beginner = 1,
    Event = 2,
    Daily = 3,
    Chain = 4,
    Chara = 5,
    TimeLimit = 6,
}
