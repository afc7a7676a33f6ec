/*
 * Keys each costume row by its collection_id; character_id is carried along and plays no part in
 * the key.
 */
namespace MIRLAK.Network.Response;

/// <summary>The costumes worn in battle.</summary>
public sealed class MasterBattleCostume : MasterTable<MasterBattleCostume.List>
{
    protected override RowKey? Key(List row) => row.collection_id;

    public sealed class List
    {
        public int collection_id;
        public int character_id;
    }
}
