namespace Hexmoor.Server;

/// <summary>The player's part in each hunt: the points earned so far and the rewards received.</summary>
public sealed class HuntProgress : PlayerState
{
    /// <summary>Every point earned, by event, whatever has become of the items since.</summary>
    public Dictionary<int, int> Earned = [];

    /// <summary>The ids of the rewards received, by event.</summary>
    public Dictionary<int, HashSet<int>> Received = [];

    public bool HasReceived(int eventId, int rewardId) => Received.TryGetValue(eventId, out var ids) && ids.Contains(rewardId);
}
