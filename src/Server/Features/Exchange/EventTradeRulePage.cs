namespace Hexmoor.Server;

/// <summary>A page of an exchange shop's rules; its picture is named after the shop's code and the page.</summary>
[ServerTable("event_trade_rule")]
public sealed class EventTradeRulePage
{
    public int shop_id;
    public int page;
    public string message = "";
}
