namespace MIRLAK.Network.Response;

/// <summary>The effects that a player can put on a short video.</summary>
public sealed class MasterTiktokEffect : MasterTable<MasterTiktokEffect.List>
{
    protected override RowKey? Key(List row) => row.tiktok_effect_id;

    public sealed class List
    {
        public int tiktok_effect_id;
        public int collection_id;
        public int sort_no;
    }
}
