namespace MIRLAK.Network.Response;

/// <summary>The chat rooms: where each one stands, and its past conversations.</summary>
public sealed class Chat : ResponseBase
{
    public TimelineList[]? timeline_list;
    public HistoryList[]? history_list;

    /// <summary>The conversations of one room, and the one it is at.</summary>
    public sealed class TimelineList
    {
        public int id;
        public int current_collection_id;
        public int status;
        public string last_message = "";
        public Chat[]? chat;

        /// <summary>One conversation, by collection id.</summary>
        public sealed class Chat
        {
            public int id;
            public int sort_no;
            public int is_clear;
            public int is_skip;
        }
    }

    /// <summary>The history of one room.</summary>
    public sealed class HistoryList
    {
        public int id;
        public Chat[]? chat;

        /// <summary>One conversation, by collection id.</summary>
        public sealed class Chat
        {
            public int id;
            public int sort_no;
            public int is_get;
            public int is_clear;
            public int is_lock;
        }
    }
}
