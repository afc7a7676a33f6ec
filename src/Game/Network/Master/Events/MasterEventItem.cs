namespace MIRLAK.Network.Response;

/// <summary>The item that counts as each hunt event's points.</summary>
public sealed class MasterEventItem : MasterTable<MasterEventItem.List>
{
    protected override RowKey? Key(List row) => row.item_id;

    public sealed class List
    {
        public int item_id;
        public int event_id;
    }
}
