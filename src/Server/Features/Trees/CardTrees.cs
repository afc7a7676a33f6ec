namespace Hexmoor.Server;

/// <summary>The nodes of each card's tree that the player has released, by card; the start node is released from the first.</summary>
public sealed class CardTrees : PlayerState
{
    public Dictionary<int, List<int>> Released = [];
}
