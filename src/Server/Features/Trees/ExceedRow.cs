namespace Hexmoor.Server;

/// <summary>
/// One break of a fully ranked card's level limit, for every card of a rarity, in order: it raises the cap by its amount for its coins,
/// its item and a skill level. A step's id is the card's id times a hundred plus its number.
/// </summary>
[ServerTable("card_exceed")]
public sealed class ExceedRow
{
    public int rarity;
    public int step;
    public int raise;
    public int need_skill_level;
    public int money;
    public int cost_item;
    public int cost_count;
}
