namespace MIRLAK.Network.Response;

/// <summary>The chat conversations.</summary>
public sealed class MasterChat : MasterTable<MasterChat.List>
{
    protected override RowKey? Key(List row) => row.collection_id;

    public sealed class List
    {
        public int collection_id;
        public string title = "";
        public int scenario_id;
        public int room_id;
        public int is_photo;
        public int is_movie;
        public int is_voice_message;

        /// <summary>The preview: the speaker's character id, a space and the text.</summary>
        public string default_message = "";

        /// <summary>The preview of a skipped chat, in the same form.</summary>
        public string last_message = "";

        public int phone_type;
    }
}
