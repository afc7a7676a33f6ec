namespace Hexmoor.Server;

/// <summary>A present that a new account finds in its box: one reward, and the days it may wait (0 for ever).</summary>
[ServerTable("present")]
public sealed class PresentRow
{
    public int id;
    public string kinds = "";
    public string message = "";
    public int item_id;
    public int count;
    public int card_id;
    public int card_lv;
    public int collection_id;
    public int limit_days;
    public int limit_hours;
}
