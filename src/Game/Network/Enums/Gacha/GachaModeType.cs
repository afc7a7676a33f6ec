namespace MIRLAK.Network;

/// <summary>How many cards one draw gives.</summary>
public enum GachaModeType
{
    Single = 1,
    TenCount = 2,
}
