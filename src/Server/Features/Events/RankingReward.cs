namespace Hexmoor.Server;

/// <summary>What a range of ranks of an event earns once it has closed. A bottom of 0 reaches every rank below the top.</summary>
[ServerTable("ranking_reward")]
public sealed class RankingReward
{
    public int event_id;
    public int need_rank_top;
    public int need_rank_bottom;

    /// <summary>What the present box says of the rewards.</summary>
    public string message = "";

    /// <summary>Each one item and its count, in the order shown.</summary>
    public Prize[] items = [];

    /// <summary>Each one card and its type (1 a character card, 2 a memory card).</summary>
    public Prize[] cards = [];

    public int[] collections = [];

    /// <summary>An id and a number: a count of an item, or the type of a card.</summary>
    public sealed class Prize
    {
        public int id;
        public int value;
    }
}
