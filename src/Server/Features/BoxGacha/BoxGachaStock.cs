namespace Hexmoor.Server;

/// <summary>The box-gacha points that a sample account starts with.</summary>
[ServerTable("box_gacha_stock")]
public sealed class BoxGachaStock
{
    public AccountKind kind;
    public int item_id;
    public int count;
}
