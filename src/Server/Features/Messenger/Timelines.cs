namespace Hexmoor.Server;

/// <summary>The chats and calls of each messenger room, in the order in which they are played: by collection id.</summary>
public sealed class Timelines
{
    private readonly Dictionary<int, int[]> byRoom;
    private readonly Dictionary<int, int> roomOf;
    private readonly Dictionary<int, int> collectionOfScenario;

    private Timelines(MasterTables master)
    {
        var chats = master.master_chat.list.Rows().Select(row => (row.room_id, row.collection_id, row.scenario_id));
        // An invitation's call names its room, but stands there only as the invitation, while its ticket is held.
        var invitations = master.master_invite_date.list.Rows().Select(row => row.phone_scenario_id).ToHashSet();
        var calls = master.master_phone.list.Rows().Where(row => row.room_id != 0 && !invitations.Contains(row.scenario_id))
            .Select(row => (row.room_id, row.collection_id, row.scenario_id));
        var entries = chats.Concat(calls).ToArray();
        byRoom = entries.GroupBy(entry => entry.room_id)
            .ToDictionary(room => room.Key, room => room.Select(entry => entry.collection_id).Order().ToArray());
        roomOf = entries.ToDictionary(entry => entry.collection_id, entry => entry.room_id);
        collectionOfScenario = entries.Where(entry => entry.scenario_id != 0)
            .GroupBy(entry => entry.scenario_id).ToDictionary(group => group.Key, group => group.First().collection_id);
        Rooms = [.. master.master_sns_room.list.Rows().Select(row => row.room_id).Order()];
    }

    /// <summary>Every room of the master data, by id.</summary>
    public IReadOnlyList<int> Rooms { get; }

    public static Timelines Of(World world) => world.Derived(_ => new Timelines(world.Master));

    /// <summary>The room's whole timeline; what a player sees of it is what has been released by then.</summary>
    public int[] Of(int roomId) => byRoom.GetValueOrDefault(roomId) ?? [];

    public int? RoomOf(int collectionId) => roomOf.TryGetValue(collectionId, out var room) ? room : null;

    public int? CollectionOfScenario(int scenarioId) => collectionOfScenario.TryGetValue(scenarioId, out var id) ? id : null;
}
