namespace Hexmoor.Server;

/// <summary>The box-gacha points that a sample account starts with.</summary>
[ServerTable("box_gacha_stock")]
public sealed class BoxGachaStock
{
    public AccountKind kind;
    public int item_id;
    public int count;
}

/// <summary>What a sample account has drawn already from a box: so many of each prize, by reward id.</summary>
[ServerTable("box_gacha_drawn")]
public sealed class BoxGachaDrawn
{
    public AccountKind kind;
    public int box_id;
    public int reward_id;
    public int count;
}
