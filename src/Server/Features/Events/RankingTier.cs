namespace Hexmoor.Server;

/// <summary>A bracket of an event's ranking, asked for one at a time.</summary>
[ServerTable("ranking_tier")]
public sealed class RankingTier
{
    public int event_id;
    public int no;
    public int rank_top;
    public int rank_bottom;
}
