namespace MIRLAK.Network.Response;

/// <summary>The messenger: its rooms, the state of every conversation and the open invitations.</summary>
public sealed class Line : ResponseBase
{
    public Room[]? room;
    public Collection[]? collection;
    public InviteDate[]? invite_date;

    /// <summary>One room and its conversations.</summary>
    public sealed class Room
    {
        public int id;

        /// <summary>The position in the room list; 1 is the top.</summary>
        public int history_sort_no;

        public int room_sort_no;
        public int current_collection_id;
        public string last_message = "";
        public Timeline[]? timeline;

        /// <summary>One conversation, by collection id.</summary>
        public sealed class Timeline
        {
            public int sort_no;
            public int id;
        }
    }

    /// <summary>The state of one conversation.</summary>
    public sealed class Collection
    {
        public int id;
        public int is_get;
        public int is_clear;
        public int is_lock;
        public int status;
        public int room_id;
    }

    /// <summary>An invitation, by collection id.</summary>
    public sealed class InviteDate
    {
        public int id;
        public int sort_no;
    }
}
