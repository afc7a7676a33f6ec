namespace MIRLAK.Network.Response;

/// <summary>The music that the home can play.</summary>
public sealed class MasterHomeBgm : MasterTable<MasterHomeBgm.List>
{
    protected override RowKey? Key(List row) => row.collection_id;

    public sealed class List
    {
        public int collection_id;
    }
}
