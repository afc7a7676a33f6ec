namespace MIRLAK.Network;

/// <summary>The kind of a gacha.</summary>
public enum GachaType
{
    Tutorial = 1,
    Event = 2,
    NormalChara = 3,
    NomalMemory = 4,
    NomalFree = 5,
    EventRepeat = 6,
    Select = 7,
}
