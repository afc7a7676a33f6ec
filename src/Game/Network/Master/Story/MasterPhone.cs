/*
 * Holds the phone calls in a table keyed by collection_id rather than phone_id, so a lookup by key
 * needs the collection's id.
 */
namespace MIRLAK.Network.Response;

/// <summary>The phone calls.</summary>
public sealed class MasterPhone : MasterTable<MasterPhone.List>
{
    protected override RowKey? Key(List row) => row.collection_id;

    public sealed class List
    {
        public int phone_id;
        public int character_id;
        public int room_id;
        public int collection_id;
        public int scenario_id;
        public string title = "";
        public int phone_type;
    }
}
