namespace MIRLAK.Network.Response;

/// <summary>The items that can be used in the touch scene.</summary>
public sealed class MasterReactionItem : MasterTable<MasterReactionItem.List>
{
    protected override RowKey? Key(List row) => row.item_id;

    public sealed class List
    {
        public int item_id;
        public int type;
        public int special_type;
        public int sort_no;
    }
}
