namespace MIRLAK.Network.Response;

/// <summary>The tabs of the missions app, and when each last changed.</summary>
public sealed class MissionTab : ResponseBase
{
    public TimeLimit[]? time_limit;
    public List[]? list;

    /// <summary>A daily window in which stamina can be claimed.</summary>
    public sealed class TimeLimit
    {
        public string start_time = "";
        public string end_time = "";

        public DateTime StartTime { get => start_time.ToDateTime(); set => start_time = ServerDate.Format(value); }
        public DateTime EndTime { get => end_time.ToDateTime(); set => end_time = ServerDate.Format(value); }
    }

    public sealed class List
    {
        public int mission_tab_id;
        public string update_datetime = "";
        public int is_new;

        public DateTime UpdateDatetime { get => update_datetime.ToDateTime(); set => update_datetime = ServerDate.Format(value); }

        /// <summary>Set by the missions app while it fetches the tab's missions again.</summary>
        public bool IsNowUpdating { get; set; }
    }
}
