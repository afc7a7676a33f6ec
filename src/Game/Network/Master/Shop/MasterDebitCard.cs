namespace MIRLAK.Network.Response;

/// <summary>Which premium currency items count as bought with money.</summary>
public sealed class MasterDebitCard : MasterTable<MasterDebitCard.List>
{
    protected override RowKey? Key(List row) => row.item_id;

    public sealed class List
    {
        public int item_id;
        public int is_paid;
    }
}
