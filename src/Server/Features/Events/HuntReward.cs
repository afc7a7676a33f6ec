namespace Hexmoor.Server;

/// <summary>One reward of a page of an event's hunt: an item, a card or a collectable, for a number of points held.</summary>
[ServerTable("hunt_reward")]
public sealed class HuntReward
{
    public int id;
    public int event_id;
    public int page_no = 1;
    public int need_point;
    public string detail = "";
    public int item_id;
    public int count;
    public int card_id;

    /// <summary>1 a character card, 2 a memory card.</summary>
    public int card_type;

    public int collection_id;
}
