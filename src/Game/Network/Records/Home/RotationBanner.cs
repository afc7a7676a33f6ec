namespace MIRLAK.Network.Response;

/// <summary>The banners of the home screen's carousel.</summary>
public sealed class RotationBanner : ResponseBase
{
    public List[]? list;

    public sealed class List
    {
        public int id;
        public string rotation_banner_code = "";
        public int target_type;
        public int target_id;
        public int popup_id;
        public string event_release_datetime = "";
        public string event_close_datetime = "";
        public int sort_no;
        public int is_new;
        public int is_unlimited;

        public DateTime EventReleaseDatetime { get => event_release_datetime.ToDateTime(); set => event_release_datetime = ServerDate.Format(value); }
        public DateTime EventCloseDatetime { get => event_close_datetime.ToDateTime(); set => event_close_datetime = ServerDate.Format(value); }
    }
}
