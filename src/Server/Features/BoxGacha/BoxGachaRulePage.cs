namespace Hexmoor.Server;

/// <summary>A page of an event's box-gacha rules.</summary>
[ServerTable("box_gacha_rule")]
public sealed class BoxGachaRulePage
{
    public int event_id;
    public int page;
    public string message = "";
}
