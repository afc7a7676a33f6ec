namespace MIRLAK.Network.Response;

/// <summary>The item that is spent at each character's birthday celebration.</summary>
public sealed class MasterCelebrateBirthdayItem : MasterTable<MasterCelebrateBirthdayItem.List>
{
    protected override RowKey? Key(List row) => row.event_id;

    public sealed class List
    {
        public int item_id;
        public int event_id;
    }
}
