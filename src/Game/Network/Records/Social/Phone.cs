using MIRLAK.Data;

namespace MIRLAK.Network.Response;

/// <summary>The calls of each character, and the call history.</summary>
public sealed class Phone : ResponseBase
{
    public List[]? list;
    public HistoryList[]? history_list;

    public override void Cache() => PhoneDataManager.Set(this);

    public sealed class List
    {
        public int id;
        public Phone[]? phone;

        /// <summary>One call, by collection id.</summary>
        public sealed class Phone
        {
            public int id;
            public int sort_no;
            public int is_get;
            public int is_clear;
            public int is_lock;
        }
    }

    /// <summary>One past call.</summary>
    public sealed class HistoryList
    {
        public int id;
        public int sort_no;
        public int status;
        public int is_clear;
    }
}
