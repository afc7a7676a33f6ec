namespace MIRLAK.Network;

/// <summary>The rarity of a card.</summary>
public enum Rarity
{
    N = 1,
    R = 2,
    SR = 3,
    SSR = 4,
    UR = 5,
}
