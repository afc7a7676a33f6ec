/*
 * Keeps two separate lists, news rows and links, and passes itself to InfoDataManager when cached.
 * News rows carry a sent and an update time, links an end time; each is stored as text and
 * converted by its property.
 */
using MIRLAK.Data;

namespace MIRLAK.Network.Response;

/// <summary>The news and links of the notices app.</summary>
public sealed class Info : ResponseBase
{
    public List[]? list;
    public Url[]? url;

    public override void Cache() => InfoDataManager.Set(this);

    public sealed class List
    {
        public int id;
        public string title = "";
        public string url = "";
        public string message = "";
        public string sent_time = "";
        public string update_time = "";
        public int is_new;
        public int event_id;
        public int tab_type;

        public DateTime SentTime { get => sent_time.ToDateTime(); set => sent_time = ServerDate.Format(value); }
        public DateTime UpdateTime { get => update_time.ToDateTime(); set => update_time = ServerDate.Format(value); }
    }

    /// <summary>One link.</summary>
    public sealed class Url
    {
        public int id;
        public string title = "";
        public string url = "";
        public string image = "";
        public string end = "";
        public int is_new;
        public int sort_no;

        public DateTime End { get => end.ToDateTime(); set => end = ServerDate.Format(value); }

        /// <summary>
        /// Any nonzero value counts, not just 1. News rows have no such property, only the raw
        /// flag.
        /// </summary>
        public bool IsNew => is_new != 0;
    }
}
