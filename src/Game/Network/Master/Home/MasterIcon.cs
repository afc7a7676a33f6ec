/*
 * Holds the profile icons, keyed by collection_id and not by their own id, which matches how
 * MasterTables.GetMasterIcon finds them.
 */
namespace MIRLAK.Network.Response;

/// <summary>The profile icons.</summary>
public sealed class MasterIcon : MasterTable<MasterIcon.List>
{
    protected override RowKey? Key(List row) => row.collection_id;

    public sealed class List
    {
        public int id;
        public int collection_id;
        public string icon_code = "";
        public int character_id;
    }
}
