using MIRLAK.Data;

namespace MIRLAK.Network.Response;

/// <summary>The messenger: its rooms, the state of every conversation and the open invitations.</summary>
public sealed class Line : ResponseBase
{
    public Room[]? room;
    public Collection[]? collection;
    public InviteDate[]? invite_date;

    public override void Cache() => LineDataManager.Set(this);

    public Collection? GetColleciton(int collectionId) => collection.FindRow(entry => entry.id == collectionId);

    public int GetStatus(int collectionId) => GetColleciton(collectionId)?.status ?? 0;

    public void SetStatus(int collectionId, int status) => GetColleciton(collectionId)?.status = status;

    public bool IsClear(int collectionId) => GetColleciton(collectionId) is { is_clear: not 0 };

    public void SetClear(int collectionId, int flag) => GetColleciton(collectionId)?.is_clear = flag;

    public bool IsSkip(int collectionId) => GetStatus(collectionId) == (int)ChapterStatus.Skip;

    /// <summary>The room's first conversation that is not cleared, or else its last one; -1 for an empty timeline.</summary>
    public int GetLastChatId(Room room) => (room.timeline.FindRow(entry => !IsClear(entry.id)) ?? room.timeline?.LastOrDefault())?.id ?? -1;

    public List<Collection> GetHistory(int roomId) => [.. collection.Rows().Where(entry => entry.room_id == roomId)];

    public void SetLastMessage(int roomId, string message) => room.FindRow(entry => entry.id == roomId)?.last_message = message;

    /// <summary>Moves a room to the top of the room list and renumbers the list.</summary>
    public void SortToFirst(int roomId)
    {
        var rooms = room.Rows().OrderBy(entry => entry.history_sort_no).ToArray();
        if (rooms.FindRow(entry => entry.id == roomId) is not { } top)
        {
            return;
        }

        room = [top, .. rooms.Where(entry => entry != top)];
        for (var i = 0; i < room.Length; i++)
        {
            room[i].history_sort_no = i + 1;
        }
    }

    public bool IsExistTimeline(int collectionId) => room.AnyRow(entry => entry.Exists(collectionId));

    public InviteDate? GetInviteDate(int collectionId) => invite_date.FindRow(entry => entry.id == collectionId);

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

        /// <summary>Set on the copy of a room that shows an invitation.</summary>
        public MasterInviteDate.List? MasterInviteDate { get; set; }

        public bool IsInviteDateRoom => MasterInviteDate is not null;

        public bool Exists(int collectionId) => Find(collectionId) is not null;

        /// <summary>The conversation that the room is at, or with the status checked, the one to play next. Sorts the timeline.</summary>
        public Timeline? GetCurrent(Line? line, bool checkStatus)
        {
            if (line is null)
            {
                return null;
            }

            timeline.SortRows(entry => entry.sort_no);
            if (Find(current_collection_id) is not { } current)
            {
                return timeline?.FirstOrDefault();
            }

            return checkStatus && Conversations.IsFinished(line.GetStatus(current.id)) ? Conversations.After(timeline, current) : current;
        }

        public int GetUnreadNum(Line? line)
        {
            if (line is null)
            {
                return 0;
            }

            var isOpened = line.GetStatus(current_collection_id) != (int)ChapterStatus.Unread;
            return Conversations.CountUnread(timeline, Find(current_collection_id), isOpened, entry => line.IsClear(entry.id));
        }

        public Timeline? GetPreviouslyChat(Line? line, Timeline? current, bool bGetCurrent) =>
            Conversations.Before(timeline, current ?? (bGetCurrent ? GetCurrent(line, true) : null));

        public void NextCollection(Line? line, bool checkReadStatus)
        {
            if (line is null || GetCurrent(line, checkReadStatus) is not { } current)
            {
                return;
            }

            var next = Conversations.After(timeline, current);
            line.SetStatus(next.id, Conversations.StatusOnMoving(current_collection_id, next.id));
            current_collection_id = next.id;
        }

        /// <summary>An independent copy of the room whose timeline holds the invitation.</summary>
        public Room MakeInviteRoom(MasterInviteDate.List master)
        {
            var copy = (Room)MemberwiseClone();
            copy.MasterInviteDate = master;
            copy.timeline = [.. timeline.Rows().Select(entry => new Timeline { sort_no = entry.sort_no, id = entry.id })];
            if (!Exists(master.collection_id))
            {
                var sortNo = (copy.timeline.LastOrDefault()?.sort_no ?? 0) + 1;
                copy.timeline = [.. copy.timeline, new Timeline { sort_no = sortNo, id = master.collection_id }];
            }

            return copy;
        }

        private Timeline? Find(int collectionId) => timeline.FindRow(entry => entry.id == collectionId);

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

        public ChapterStatus Status { get => (ChapterStatus)status; set => status = (int)value; }
    }

    /// <summary>An invitation, by collection id.</summary>
    public sealed class InviteDate
    {
        public int id;
        public int sort_no;

        private MasterInviteDate.List? master;

        public MasterInviteDate.List? MasterInviteDate => master ??= ResponseCache.MetaGetData?.GetInviteDate(id);
    }
}
