using MIRLAK.Network;

namespace Hexmoor.Server;

/// <summary>Where each messenger room stands, and how far each of its chats and calls has been read.</summary>
public sealed class Messenger : PlayerState
{
    public Dictionary<int, RoomState> Rooms = [];
    public Dictionary<int, ChapterStatus> Statuses = [];
    public HashSet<int> Cleared = [];

    /// <summary>The released part of a room's timeline.</summary>
    public int[] TimelineOf(int roomId)
    {
        var released = Player.Master.master_collection.list.Rows()
            .Where(row => row.IsValid(Player.Now.UtcDateTime) || Cleared.Contains(row.collection_id))
            .Select(row => row.collection_id).ToHashSet();
        return [.. Timelines.Of(Player.World).Of(roomId).Where(released.Contains)];
    }

    /// <summary>A room's state, made on first use at the first entry of its timeline.</summary>
    public RoomState Room(int roomId)
    {
        if (!Rooms.TryGetValue(roomId, out var room))
        {
            Rooms[roomId] = room = new RoomState { Current = TimelineOf(roomId).FirstOrDefault(), Order = Rooms.Count + 1 };
        }

        return room;
    }

    public void MoveTo(int collectionId)
    {
        var roomId = Timelines.Of(Player.World).RoomOf(collectionId) ?? throw new Refusal($"Collection {collectionId} is in no room.");
        Refusal.Unless(TimelineOf(roomId).Contains(collectionId), $"Collection {collectionId} is not in room {roomId} yet.");
        Room(roomId).Current = collectionId;
        ToFront(roomId);
    }

    /// <summary>The room that was used last leads the list.</summary>
    public void ToFront(int roomId)
    {
        var room = Room(roomId);
        foreach (var other in Rooms.Values.Where(other => other.Order < room.Order))
        {
            other.Order++;
        }

        room.Order = 1;
    }

    /// <summary>One room of the player's.</summary>
    public sealed class RoomState
    {
        public int Current;

        /// <summary>The place in the list of rooms; 1 is the top.</summary>
        public int Order;
        public string LastMessage = "";
    }
}
