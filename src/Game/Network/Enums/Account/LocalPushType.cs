namespace MIRLAK.Network;

/// <summary>The kind of a local notification; each has its own switch in the options.</summary>
public enum LocalPushType
{
    Ap = 1,
    Job = 2,
    Phone = 3,
    Chat = 4,
    News = 5,
    Gacha = 6,
}
