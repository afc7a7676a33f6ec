namespace MIRLAK.Network.Response;

/// <summary>Every kind of item and currency.</summary>
public sealed class MasterItem : MasterTable<MasterItem.List>
{
    protected override RowKey? Key(List row) => row.item_id;

    public sealed class List
    {
        public int item_id;
        public string item_code = "";
        public int item_type;
        public string title = "";
        public string detail = "";
        public int priority;
    }
}
