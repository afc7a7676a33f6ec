namespace MIRLAK.Network;

/// <summary>The guarantee of the ticket that pays for a draw.</summary>
public enum GachaModeFilterType
{
    None = 0,
    SSR = 1,
    UR = 2,
    URPlus = 3,
    Select = 4,
}
