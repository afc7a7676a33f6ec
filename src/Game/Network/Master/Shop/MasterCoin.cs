namespace MIRLAK.Network.Response;

/// <summary>Which in-game currency items count as bought with money.</summary>
public sealed class MasterCoin : MasterTable<MasterCoin.List>
{
    protected override RowKey? Key(List row) => row.item_id;

    public sealed class List
    {
        public int item_id;
        public int is_paid;
    }
}
