namespace MIRLAK.Network;

/// <summary>The rarity that a ten-draw guarantees.</summary>
public enum MultipulFilterType
{
    SR = 1,
    SSR = 2,
    UR = 3,
}
