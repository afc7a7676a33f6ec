namespace MIRLAK.Network.Response;

/// <summary>The items that enhancement trees ask for.</summary>
public sealed class MasterCardTreeItem : MasterTable<MasterCardTreeItem.List>
{
    protected override RowKey? Key(List row) => row.item_id;

    public sealed class List
    {
        public int item_id;
        public int sin;
        public int category;
    }
}
