namespace Hexmoor.Server;

/// <summary>The points of one of the townsfolk in an event's ranking.</summary>
[ServerTable("ranking_place")]
public sealed class RankingPlace
{
    public int event_id;

    /// <summary>The townsfolk's id.</summary>
    public int player_id;

    public int point;
}
