namespace MIRLAK.Network.Response;

/// <summary>Every event, with its period and the code that names its pictures.</summary>
public sealed class MasterEvent : MasterTable<MasterEvent.List>
{
    protected override RowKey? Key(List row) => row.id;

    public sealed class List
    {
        public int id;
        public string code = "";
        public int type;
        public int character_id;
        public int is_launcher;
        public int effect_type;
        public string texture = "";
        public string text_period_color = "";
        public int animation_type;
        public string title = "";
        public string long_title = "";
        public string icon = "";
        public string start = "";
        public string end = "";

        public DateTime Start { get => start.ToDateTime(); set => start = ServerDate.Format(value); }
        public DateTime End { get => end.ToDateTime(); set => end = ServerDate.Format(value); }
    }
}
