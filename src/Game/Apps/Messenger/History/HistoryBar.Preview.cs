/*
 * Works out the short preview at the foot of a history row and fits it into its label.
 * SetLastMessage drives it: an invitation's row gets a fixed phrase, while other rows go through
 * PreviewOfRoom, which chooses by the collection's type and the chapter's status and turns to
 * DefaultPreview when that yields nothing. PreviewOfLogged is static and needs no row. Room and
 * CurrentTimeline must be set beforehand, since the preview of an ordinary room is empty without
 * them.
 */
using System.Text.Json;
using MIRLAK.Adv.Data;
using MIRLAK.Common;
using MIRLAK.Localize;
using MIRLAK.Network;
using MIRLAK.Network.Response;

namespace SNS.History;

// The row's last line: the room's last message as it was logged, or what its current chat or call says of itself.
public sealed partial class HistoryBar
{
    private const string PhoneEnd = Sequence.SequenceTalk.PhoneEndMarker;
    private const int PreviewLines = 2;

    public void SetLastMessage()
    {
        if (textMessage == null)
        {
            return;
        }

        // Emptied before the flush below, so that the box is measured without the previous preview
        // in it.
        textMessage.Text = "";
        var preview = Room is { IsInviteDateRoom: true } ? LocalizeManager.Get("LINE_HISTORY_PHONE_UNREAD_MINE") : PreviewOfRoom();
        // Turns the two characters backslash and n into one real line break before the text is
        // fitted.
        preview = preview.Replace("\\n", "\n");
        LayoutSystem.Flush();
        var box = textMessage.RectTransform.Rect.Size;
        // One font size is kept free of the width: a box 400 wide with text of size 24 is cut at
        // 376.
        textMessage.Text = MessageUtility.GetEllipsis(preview, textMessage, box.X - textMessage.FontSize, box.Y, PreviewLines, true);
    }

    /// <summary>
    /// What a logged entry of a chat shows as a room's last message; null when the text is no such entry. A voice message shows as
    /// one only where the row has the words for it.
    /// </summary>
    public static string? PreviewOfLogged(string lastMessage, bool namesVoiceMessages = true)
    {
        ChatData.LogBase? entry;
        try
        {
            entry = Json.Read<ChatData.LogBase>(lastMessage);
        }
        catch (JsonException)
        {
            // Null means that the text is not JSON, and PreviewOfRoom then looks it up as a chat
            // message. An entry that parses but has nothing to show gives an empty string instead.
            return null;
        }

        var preview = entry?.type switch
        {
            null => "",
            ChatData.LogType.Message => LastLineOf(entry),
            ChatData.LogType.Image => LocalizeManager.Get("CHAT_TOP_SEND_IMAGE"),
            ChatData.LogType.Movie => LocalizeManager.Get("CHAT_TOP_SEND_MOVIE"),
            ChatData.LogType.Stamp => LocalizeManager.Get("CHAT_TOP_SEND_STAMP"),
            ChatData.LogType.VoiceMessage when namesVoiceMessages => LocalizeManager.Get("LINE_HISTORY_SEND_VOICEMESSAGE"),
            _ => "",
        };
        return preview;
    }

    private static string LastLineOf(ChatData.LogBase entry)
    {
        // Names are filled in before the split, and only the last piece is kept: a message that
        // splits into three shows its third.
        var text = MessageUtility.ReplaceSpace(MessageUtility.SplitByLanguage(entry.message));
        text = MIRLAK.Adv.Message.ReplaceName(MIRLAK.Adv.Message.ReplaceCallName(entry.charaId, text));
        return MIRLAK.Adv.Message.SplitMessage(text).LastOrDefault() ?? "";
    }

    private string PreviewOfRoom()
    {
        if (Room is not { } room || CurrentTimeline is not { } current)
        {
            return "";
        }

        var entry = LineData?.GetColleciton(current.id);
        var collection = Master?.GetCollection(current.id);
        // The nullable cast lets a missing collection pass both cases and go on to the logged
        // message.
        switch ((CollectionType?)collection?.collection_type)
        {
            case CollectionType.Phone:
                // A call always returns here, so it never reaches the logged message; without its
                // entry or its master record the preview is empty.
                return entry is null || Master?.GetPhoneByCollectionId(current.id) is not { } call ? "" : CallPreview(call.phone_type, entry.status == 0);
            case CollectionType.InviteDate when entry is not null:
                return LocalizeManager.Get(entry.is_clear != 0 ? "LINE_HISTORY_PHONE_READED" : "LINE_HISTORY_PHONE_UNREAD_MINE");
        }

        var preview = "";
        // The logged message counts only while the chapter is being read or has been read. For any
        // other status preview stays empty, and DefaultPreview decides.
        if (entry is { status: (int)ChapterStatus.Reading or (int)ChapterStatus.AlreadyRead } && room.last_message != "")
        {
            preview = PreviewOfLogged(room.last_message) ?? MasterChat.List.GetChatMessage(room.last_message, true);
            // The end marker is looked for in the raw text as well as in the resolved one, and
            // either match shows the phrase for a call already taken.
            preview = preview == PhoneEnd || room.last_message == PhoneEnd ? LocalizeManager.Get("LINE_HISTORY_PHONE_READED") : preview;
        }

        return preview != "" ? preview : DefaultPreview(room);
    }

    private string DefaultPreview(Line.Room room)
    {
        if (room.GetCurrent(LineData, true) is not { } current || Master?.GetCollection(current.id) is not { } collection)
        {
            return "";
        }

        var status = LineData?.GetStatus(current.id);
        // A chat's default message is told whether the chapter was skipped. For a call, only the
        // unread status goes through CallPreview; any other gives the read phrase.
        return (CollectionType)collection.collection_type switch
        {
            CollectionType.Chat => Master.GetChat(current.id)?.GetDefaultMessage(true, status == (int)ChapterStatus.Skip) ?? "",
            CollectionType.Phone when Master.GetPhoneByCollectionId(current.id) is { } call =>
                status == (int)ChapterStatus.Unread ? CallPreview(call.phone_type, true) : LocalizeManager.Get("LINE_HISTORY_PHONE_READED"),
            _ => "",
        };
    }

    private static string CallPreview(int phoneType, bool unread)
    {
        // The key is tested before the unread flag, so a phone type other than these two gives no
        // text even for a call that was read.
        var key = phoneType switch
        {
            (int)MIRLAK.Network.PhoneType.Myself => "LINE_HISTORY_PHONE_UNREAD_MINE",
            (int)MIRLAK.Network.PhoneType.Other => "LINE_HISTORY_PHONE_UNREAD_OTHER",
            _ => null,
        };
        return key is null ? "" : LocalizeManager.Get(unread ? key : "LINE_HISTORY_PHONE_READED");
    }
}
