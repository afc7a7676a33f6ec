namespace Hexmoor.Server;

/// <summary>What the player has been shown already. Sales and birthdays come round again, so it is the time that is kept.</summary>
public sealed class SeenOnArrival : PlayerState
{
    public Dictionary<int, DateTimeOffset> Sales = [];

    /// <summary>Events whose greeting or rules were shown.</summary>
    public Dictionary<int, DateTimeOffset> Events = [];
}
