/*
 * Links each costume's collection_id, its key, to the character who wears it and to a touch type.
 */
namespace MIRLAK.Network.Response;

/// <summary>The costumes of the home characters.</summary>
public sealed class MasterCostume : MasterTable<MasterCostume.List>
{
    protected override RowKey? Key(List row) => row.collection_id;

    public sealed class List
    {
        public int collection_id;
        public int character_id;
        public int touch_type;
    }
}
