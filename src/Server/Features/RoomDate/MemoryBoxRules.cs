namespace Hexmoor.Server;

/// <summary>A returning stage manager's memory box already holds a few dates: two dailies played through and an accident left half-way.</summary>
internal static class MemoryBoxRules
{
    private static readonly (int RoomDateId, bool Cleared, bool Viewed)[] ReturningMemories =
    [
        (1100005, true, true),
        (1100001, true, false),
        (1100101, false, true),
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
