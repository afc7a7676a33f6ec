namespace MIRLAK.Network;

/// <summary>The kind of a node of a card's enhancement tree.</summary>
public enum NodeType
{
    start = 1,
    enhance = 2,
    reward = 3,
    rankup = 4,
    blooming = 5,
}
