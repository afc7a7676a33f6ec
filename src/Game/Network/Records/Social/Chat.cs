using MIRLAK.Data;

namespace MIRLAK.Network.Response;

/// <summary>The chat rooms: where each one stands, and its past conversations.</summary>
public sealed class Chat : ResponseBase
{
    public TimelineList[]? timeline_list;
    public HistoryList[]? history_list;

    public override void Cache() => ChatDataManager.Set(this);

    public static string? GetScenarioCode(int collectionId) =>
        ResponseCache.MetaGetData is { } master && master.GetChat(collectionId) is { } chat
            ? master.GetScenario(chat.scenario_id)?.scenario_code
            : null;

    public HistoryList? GetHistory(int roomId) => history_list.FindRow(room => room.id == roomId);

    /// <summary>The conversations of one room, and the one it is at.</summary>
    public sealed class TimelineList
    {
        public int id;
        public int current_collection_id;
        public int status;
        public string last_message = "";
        public Chat[]? chat;

        public bool IsAlreadyRead => Conversations.IsFinished(status);

        public void SortChat() => chat.SortRows(entry => entry.sort_no);

        public Chat? GetChat(int collectionId) => chat.FindRow(entry => entry.id == collectionId);

        public bool IsInclude(int collectionId) => GetChat(collectionId) is not null;

        /// <summary>The first conversation that is not cleared, or -1.</summary>
        public int GetLastChatId() => chat.FindRow(entry => entry.is_clear == 0)?.id ?? -1;

        /// <summary>The conversation to play next. Sorts the timeline.</summary>
        public Chat? GetCurrent()
        {
            SortChat();
            if (GetChat(current_collection_id) is not { } current)
            {
                return chat?.FirstOrDefault();
            }

            return IsAlreadyRead ? Conversations.After(chat, current) : current;
        }

        public int GetUnreadNum() => Conversations.CountUnread(
            chat, GetChat(current_collection_id), status != (int)ChapterStatus.Unread, entry => entry.is_clear != 0);

        public Chat? GetPreviouslyChat(Chat? current) => Conversations.Before(chat, current ?? GetCurrent());

        /// <summary>Clears the current conversation and moves the room on; at the end of the timeline the room stays, as read.</summary>
        public void NextChat()
        {
            if (GetCurrent() is not { } current)
            {
                return;
            }

            current.is_clear = 1;
            var next = Conversations.After(chat, current);
            status = Conversations.StatusOnMoving(current_collection_id, next.id);
            current_collection_id = next.id;
        }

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

        public Chat? GetChat(int collectionId) => chat.FindRow(entry => entry.id == collectionId);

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
