namespace MIRLAK.Network.Response;

/// <summary>Everything that a player can collect, in one id space.</summary>
public sealed class MasterCollection : MasterTable<MasterCollection.List>
{
    protected override RowKey? Key(List row) => row.collection_id;

    public sealed class List
    {
        public int collection_id;
        public int collection_type;
        public string collection_code = "";
        public string title = "";
        public int card_id;
        public int card_type;
        public string release_datetime = "";
        public string close_datetime = "";
        public Characters[]? characters;

        public DateTime ReleaseDatetime { get => release_datetime.ToDateTime(); set => release_datetime = ServerDate.Format(value); }
        public DateTime CloseDatetime { get => close_datetime.ToDateTime(); set => close_datetime = ServerDate.Format(value); }

        /// <summary>A character that the collectable belongs to.</summary>
        public sealed class Characters
        {
            public int chara_id;
        }
    }
}
