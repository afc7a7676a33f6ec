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

/// <summary>A raffle that opens or closes apart from its event: empty dates keep the event's.</summary>
[ServerTable("box_gacha_period")]
public sealed class BoxGachaPeriod
{
    public int box_gacha_id;
    public string start = "";
    public string end = "";
}
