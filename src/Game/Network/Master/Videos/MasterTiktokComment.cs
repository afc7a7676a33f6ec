namespace MIRLAK.Network.Response;

/// <summary>The words from which a player builds a comment.</summary>
public sealed class MasterTiktokComment : MasterTable<MasterTiktokComment.List>
{
    protected override RowKey? Key(List row) => row.tiktok_comment_id;

    public sealed class List
    {
        public int tiktok_comment_id;
        public int collection_id;
        public string message = "";
        public int comment_type;
        public int sort_no;
    }
}
