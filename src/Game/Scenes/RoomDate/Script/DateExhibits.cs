using EngineUtil.Scene;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using RoomDate;

namespace Test;

/// <summary>Room dates entered straight from the shelf, each playing its own script first.</summary>
internal static class DateExhibits
{
    private const int LampOil = 1100005;
    private const int KitchenSmoke = 1100101;
    private const int PieForTheTroupe = 1100007;

    /// <summary>A choice with a paid option, a condition, a sub-script, a bond point and a lamp that goes out.</summary>
    [Exhibit]
    private static void LampOilAndTeacakes() => Enter(LampOil);

    /// <summary>Two performers at once, a shared line, smoke and a shake.</summary>
    [Exhibit]
    private static void SmokeInTheKitchen() => Enter(KitchenSmoke);

    /// <summary>A choice that comes back until both its options have been picked.</summary>
    [Exhibit]
    private static void APieForTheTroupe() => Enter(PieForTheTroupe);

    private static void Enter(int roomDateId) => SceneManager.StartRoutineAcrossScenes(Open(roomDateId));

    private static IEnumerator Open(int roomDateId)
    {
        yield return new CharacterGetRoomDate().Send(QueueType.Sync);
        RoomDateMain.GoToRoomDate(roomDateId, isTree: false);
    }
}
