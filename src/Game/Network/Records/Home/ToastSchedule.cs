using MIRLAK.Data;

namespace MIRLAK.Network.Response;

/// <summary>Notices written on the server, and when each is shown.</summary>
public sealed class ToastSchedule : ResponseBase
{
    public List[]? list;

    public override void Cache() => ToastDataManager.SetToastSchedule(this);

    public sealed class List
    {
        public int id;
        public string title = "";
        public string message = "";

        /// <summary>Within a group a newer notice replaces the older ones; 0 for no group.</summary>
        public int grouping_no;

        public string notice_time = "";
        public string limit_time = "";
        public int target_type;
        public int target_id;

        public DateTime NoticeTime { get => notice_time.ToDateTime(); set => notice_time = ServerDate.Format(value); }
        public DateTime LimitTime { get => limit_time.ToDateTime(); set => limit_time = ServerDate.Format(value); }
    }
}
