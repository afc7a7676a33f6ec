/*
 * Holds the profile frames, which are keyed by id when updates are merged, although
 * MasterTables.GetFrame finds them by collection_id.
 */
namespace MIRLAK.Network.Response;

/// <summary>The frames around a profile icon.</summary>
public sealed class MasterFrame : MasterTable<MasterFrame.List>
{
    protected override RowKey? Key(List row) => row.id;

    public sealed class List
    {
        public int id;
        public int collection_id;
        public string frame_code = "";
        public int is_effect;

        public bool IsEffect => is_effect != 0;
    }
}
