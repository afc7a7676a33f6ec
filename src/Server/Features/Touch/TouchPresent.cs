namespace Hexmoor.Server;

/// <summary>What a character gives back: for a certain item, or at the parting from a visit that earned enough points.</summary>
[ServerTable("touch_present")]
public sealed class TouchPresent
{
    public int id;
    public int for_item_id;
    public int for_points;
    public int item_id;
    public int count;
}
