namespace Hexmoor.Server;

/// <summary>One way to get a card, an item or a collection entry.</summary>
[ServerTable("route")]
public sealed class Route
{
    public int target_type;
    public int target;
    public int access_type;
    public int place;

    /// <summary>When the way closes; empty for one that stays open.</summary>
    public string close = "";
}
