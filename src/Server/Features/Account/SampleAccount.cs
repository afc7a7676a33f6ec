namespace Hexmoor.Server;

/// <summary>Who an account of one kind is when it is made. A new account gets the name once it is placed past name entry.</summary>
[ServerTable("sample_account")]
public sealed class SampleAccount
{
    public AccountKind kind;
    public string name = "";
    public string birthday = "";
    public int level = 1;
    public int bond_level = 1;

    /// <summary>It owns every card up to this rarity.</summary>
    public int card_rarity;

    /// <summary>How far those cards are on the way to their level cap, in percent.</summary>
    public int card_growth;

    public Stock[] stock = [];

    public static SampleAccount Of(World world, AccountKind kind) => Array.Find(world.Table<SampleAccount>(), row => row.kind == kind) ?? new();

    /// <summary>How many it holds of each item of a type; of gems and coins, how many in all.</summary>
    public sealed class Stock
    {
        public ItemType item_type;
        public int count;
    }
}
