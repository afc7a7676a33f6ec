namespace MIRLAK.Network;

/// <summary>The kind of an event exchange shop.</summary>
public enum EventTradeType
{
    None = 0,
    Gacha = 1,
    Special = 2,
}
