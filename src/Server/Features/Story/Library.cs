namespace Hexmoor.Server;

/// <summary>The stories of the library that the player has bought.</summary>
public sealed class Library : PlayerState
{
    public HashSet<int> Bought = [];

    /// <summary>The story last started from the library; the home offers to take it up again while it is left unfinished.</summary>
    public int Reading;

    public sealed record StoryBought(int ScenarioId);
}
