namespace Hexmoor.Server;

/// <summary>When an exchange shop of <c>master_shop</c> (shop type 10) is open, and where its tab stands.</summary>
[ServerTable("event_trade_shop")]
public sealed class EventTradeShopRow
{
    public int shop_id;
    public int sort_no;
    public string release = "";
    public string close = "";
}
