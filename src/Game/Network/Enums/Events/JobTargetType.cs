namespace MIRLAK.Network;

/// <summary>What unlocks a part-time job.</summary>
public enum JobTargetType
{
    Part = 1,
    Chat = 2,
}
