namespace Hexmoor.Server;

/// <summary>What the player has been shown already. Sales and birthdays come round again, so for them it is the time that is kept.</summary>
public sealed class SeenOnArrival : PlayerState
{
    public Dictionary<int, DateTimeOffset> Sales = [];

    /// <summary>Events whose greeting or rules were shown.</summary>
    public Dictionary<int, DateTimeOffset> Events = [];

    /// <summary>Mission tabs that were opened, which are no longer marked new.</summary>
    public HashSet<int> MissionTabs = [];

    /// <summary>Re-runs that the re-run app has listed, which are no longer new.</summary>
    public HashSet<int> RevivalsListed = [];

    /// <summary>Re-runs that the home's notice has announced, which it does not announce again.</summary>
    public HashSet<int> RevivalsAnnounced = [];
}
