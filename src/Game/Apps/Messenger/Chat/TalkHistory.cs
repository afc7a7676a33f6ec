/*
 * Holds a room, its data and a position among its chats, so the log can ask for the chat before
 * the one in view; Init sets all three.
 */
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.Network.Response;

namespace MIRLAK.Chat.Room;

/// <summary>Where a room's log stands among its chats: the one that pulling for earlier chats restores next.</summary>
public sealed class TalkHistory
{
    public Line.Room? RoomData { get; private set; }

    public Line.Room.Timeline? CurrentViewChat { get; set; }

    public Line? LineData { get; private set; }

    public void Init(Line.Room room)
    {
        // Taken once, so a cache replaced later isn't seen until the next Init.
        LineData = LineDataManager.Cache;
        RoomData = room;
        CurrentViewChat = room.GetPreviouslyChat(LineData, null, true);
    }

    public Line.Room.Timeline? GetCurrentChat() => RoomData?.timeline.FindRow(entry => entry.id == RoomData.current_collection_id);

    public Line.Room.Timeline? GetPreviouslyChat(bool bGetCurrent) => RoomData?.GetPreviouslyChat(LineData, CurrentViewChat, bGetCurrent);

    public Line.Collection? GetCollection(int collectionId) => LineData?.GetColleciton(collectionId);

    /// <summary>
    /// An unknown collection gives a null status, which counts as not skipped.
    /// </summary>
    public bool IsSkip(int collectionId) => GetCollection(collectionId)?.status == (int)ChapterStatus.Skip;
}
