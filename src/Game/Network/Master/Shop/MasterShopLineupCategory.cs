namespace MIRLAK.Network.Response;

/// <summary>The headings under which a shop lists its products.</summary>
public sealed class MasterShopLineupCategory : MasterTable<MasterShopLineupCategory.List>
{
    protected override RowKey? Key(List row) => row.id;

    public sealed class List
    {
        public int id;
        public int event_id;
        public string title = "";
    }
}
