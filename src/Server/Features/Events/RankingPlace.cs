namespace Hexmoor.Server;

/// <summary>One of the townsfolk in an event's final ranking.</summary>
[ServerTable("ranking_place")]
public sealed class RankingPlace
{
    public int event_id;
    public string name = "";
    public int lv;
    public int point;
    public int icon_id;
}
