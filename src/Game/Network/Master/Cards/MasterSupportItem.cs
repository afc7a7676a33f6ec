namespace MIRLAK.Network.Response;

/// <summary>The items that can be taken into a battle.</summary>
public sealed class MasterSupportItem : MasterTable<MasterSupportItem.List>
{
    protected override RowKey? Key(List row) => row.item_id;

    public sealed class List
    {
        public int item_id;
        public int character_id;
        public int is_event;

        /// <summary>1: adds <see cref="value"/> percent to the team's power.</summary>
        public int type;

        public int value;
    }
}
