namespace MIRLAK.Network;

/// <summary>The length of a card story.</summary>
public enum CardStorySize
{
    S = 1,
    M = 2,
    L = 3,
}
