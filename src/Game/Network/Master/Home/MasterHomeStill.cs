namespace MIRLAK.Network.Response;

/// <summary>The stills that can stand in for the home character.</summary>
public sealed class MasterHomeStill : MasterTable<MasterHomeStill.List>
{
    protected override RowKey? Key(List row) => row.collection_id;

    public sealed class List
    {
        public int collection_id;
        public int home_still_type;
        public int speech_position_type;
    }
}
