using MIRLAK.Network.Response;

namespace Hexmoor.Server;

/// <summary>The player's room dates: the accidents played, the dates that presents opened, and the memory box.</summary>
public sealed class RoomDates : PlayerState
{
    public HashSet<int> AccidentsPlayed = [];
    public HashSet<int> Opened = [];
    public List<Memory> Memories = [];

    /// <summary>Puts the date in the memory box, seen or not; a date already seen stays so.</summary>
    public Memory Meet(int roomDateId, bool cleared)
    {
        var memory = Memories.Find(entry => entry.RoomDateId == roomDateId);
        if (memory is null)
        {
            memory = new Memory { RoomDateId = roomDateId, No = Memories.Count + 1, Met = Player.Now };
            Memories.Add(memory);
        }

        memory.Cleared |= cleared;
        return memory;
    }

    public bool IsCleared(int roomDateId) => Memories.Exists(entry => entry.RoomDateId == roomDateId && entry.Cleared);

    /// <summary>One entry of the memory box.</summary>
    public sealed class Memory
    {
        public int RoomDateId;
        public bool Cleared;
        public bool Viewed;
        public int No;
        public DateTimeOffset Met;
    }
}
