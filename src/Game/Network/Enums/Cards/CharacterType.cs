namespace MIRLAK.Network;

/// <summary>A character's role.</summary>
public enum CharacterType
{
    Main = 1,
    Sub = 2,
    Enemy = 3,
}
