namespace Hexmoor.Server;

/// <summary>The promotion movies that a player has watched.</summary>
public sealed class ViewedMovies : PlayerState
{
    public HashSet<int> Ids { get; set; } = [];
}
