namespace Hexmoor.Server;

/// <summary>
/// A returning stage manager's memory box already holds two dailies played through, one not yet looked at in the box. None waits to be
/// finished and the accidents stay new, so the home, the phone and the map have nothing more to point at.
/// </summary>
internal static class MemoryBoxRules
{
    private static readonly (int RoomDateId, bool Cleared, bool Viewed)[] ReturningMemories =
    [
        (1100005, true, true),
        (1100001, true, false),
    ];

    [Hears]
    public static void Seed(AccountCreated created, Player player)
    {
        if (created.Seed.Kind != AccountKind.Returning)
        {
            return;
        }

        var dates = player.Get<RoomDates>();
        var known = ReturningMemories.Where(memory => player.Master.master_room_date.list.AnyRow(date => date.room_date_id == memory.RoomDateId));
        foreach (var (id, cleared, viewed) in known)
        {
            dates.Meet(id, cleared).Viewed = viewed;
        }
    }
}
