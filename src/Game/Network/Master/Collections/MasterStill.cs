/*
 * Links each still to one character, with collection_id as the key.
 */
namespace MIRLAK.Network.Response;

/// <summary>The still pictures.</summary>
public sealed class MasterStill : MasterTable<MasterStill.List>
{
    protected override RowKey? Key(List row) => row.collection_id;

    public sealed class List
    {
        public int collection_id;
        public int character_id;
    }
}
