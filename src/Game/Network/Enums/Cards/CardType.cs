namespace MIRLAK.Network;

/// <summary>Character cards and memory cards.</summary>
public enum CardType
{
    Character = 1,
    Memory = 2,
}
