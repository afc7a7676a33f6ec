namespace Hexmoor.Server;

/// <summary>The stories of the library that the player has bought.</summary>
public sealed class Library : PlayerState
{
    public HashSet<int> Bought = [];

    public sealed record StoryBought(int ScenarioId);
}
