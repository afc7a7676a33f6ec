using MIRLAK.Network.Response;

namespace MIRLAK.Data;

/// <summary>The box gacha of each event.</summary>
public static class BoxGachaDataManager
{
    public static void Set(int eventId, BoxGacha? data) => NotBuilt.Yet("Box gacha store");
}
