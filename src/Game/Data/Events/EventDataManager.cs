using MIRLAK.Network.Response;

namespace MIRLAK.Data;

/// <summary>The released events.</summary>
public static class EventDataManager
{
    public static void Set(ReleaseEvent? record) => NotBuilt.Yet("Event store");

    public static void AddHuntPoint(BattleResult? result) => NotBuilt.Yet("Event store");
}
