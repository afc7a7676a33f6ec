using System.Globalization;
using MIRLAK.Adv.Data;
using MIRLAK.Chat.Top;
using MIRLAK.Common;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using Timeline = MIRLAK.Network.Response.Chat.TimelineList;

namespace Test;

/// <summary>
/// The chat top's older rows over sample timelines of the sample rooms: a chat not yet read, one read to its logged last line, a
/// stamp with two chats still to come, a skipped chat in a group, and a last line kept in the master's own form.
/// </summary>
internal static class ChatTopExhibits
{
    private const int Unread = (int)ChapterStatus.Unread;
    private const int Read = (int)ChapterStatus.AlreadyRead;

    [Exhibit]
    private static void ChatTopRows(Transform stage)
    {
        var list = Templates.Instantiate("Messenger/Chat_TopItems", stage).GetComponentInChildren<ScrollView>()!;
        foreach (var timeline in SampleTimelines())
        {
            var row = Templates.Instantiate<ItemViewController>("Messenger/Chat_TopItem", list.Content);
            row.Init(timeline);
            row.OnSelect = chosen => ToastCommonManager.SetToastCommon(chosen.RoomName);
        }
    }

    private static IEnumerable<Timeline> SampleTimelines()
    {
        var master = ResponseCache.MetaGetData!;
        var chats = master.master_chat.list ?? [];
        foreach (var room in master.master_sns_room.list ?? [])
        {
            var own = chats.Where(chat => chat.room_id == room.room_id).ToArray();
            if (own.Length == 0)
            {
                continue;
            }

            yield return (own.Length, room.IsNozoki, room.character?.Length ?? 0) switch
            {
                ( > 1, _, _) => Stamped(own),
                (_, true, _) => Timeline(own, cleared: 1, Read, own[0].last_message),
                (_, _, > 2) => Timeline(own, cleared: 1, Read, "", skipped: true),
                _ when own[0].is_photo != 0 => Timeline(own, cleared: 1, Read, Logged(own[0])),
                _ => Timeline(own, cleared: 0, Unread, ""),
            };
        }
    }

    /// <summary>The first chat read to a stamp, the rest still to come.</summary>
    private static Timeline Stamped(MasterChat.List[] chats)
    {
        var timeline = Timeline(chats, cleared: 1, Unread, Json.Write(new ChatData.LogBase { type = ChatData.LogType.Stamp }));
        timeline.current_collection_id = chats[1].collection_id;
        return timeline;
    }

    private static Timeline Timeline(MasterChat.List[] chats, int cleared, int status, string lastMessage, bool skipped = false) => new()
    {
        id = chats[0].room_id,
        current_collection_id = chats[0].collection_id,
        status = status,
        last_message = lastMessage,
        chat = [.. chats.Select((chat, index) => new Timeline.Chat
        {
            id = chat.collection_id,
            sort_no = index + 1,
            is_clear = index < cleared ? 1 : 0,
            is_skip = skipped && index == 0 ? 1 : 0,
        })],
    };

    /// <summary>
    /// The chat's last line as the log keeps it: its speaker and its text in every language. The master gives the text in the player's
    /// language only, so it stands in the places of both.
    /// </summary>
    private static string Logged(MasterChat.List chat) => chat.last_message.Split(' ', 2) is [var speaker, var text]
        ? Json.Write(new ChatData.LogBase
        {
            type = ChatData.LogType.Message,
            charaId = int.Parse(speaker, CultureInfo.InvariantCulture),
            message = string.Join('@', Enumerable.Repeat(text.Replace("@", "@@", StringComparison.Ordinal), (int)LanguageId.English)),
        })
        : "";
}
