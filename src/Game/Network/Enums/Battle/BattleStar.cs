namespace MIRLAK.Network;

/// <summary>The grade of a battle result.</summary>
public enum BattleStar
{
    D = 1,
    C = 2,
    B = 3,
    A = 4,
    S = 5,
}
