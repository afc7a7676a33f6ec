/*
 * Links each voice line to its character and voice type, keyed by collection_id.
 */
namespace MIRLAK.Network.Response;

/// <summary>The collectable voice lines.</summary>
public sealed class MasterVoice : MasterTable<MasterVoice.List>
{
    protected override RowKey? Key(List row) => row.collection_id;

    public sealed class List
    {
        public int collection_id;
        public int character_id;
        public int voice_type;
    }
}
