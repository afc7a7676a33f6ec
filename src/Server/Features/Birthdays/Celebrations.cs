namespace Hexmoor.Server;

/// <summary>What the player has brought to each birthday party, and which steps they have claimed. A party comes round every year, afresh.</summary>
public sealed class Celebrations : PlayerState
{
    public Dictionary<int, Progress> Parties = [];

    /// <summary>The progress of the party that opens at that time; that of an earlier year is forgotten.</summary>
    public Progress Of(int eventId, DateTimeOffset release)
    {
        if (!Parties.TryGetValue(eventId, out var progress) || progress.Release != release)
        {
            Parties[eventId] = progress = new Progress { Release = release };
        }

        return progress;
    }

    public sealed class Progress
    {
        public DateTimeOffset Release;

        /// <summary>Points brought so far: one for each item.</summary>
        public int Points;

        public HashSet<int> Claimed = [];
    }
}
