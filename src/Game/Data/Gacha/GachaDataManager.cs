namespace MIRLAK.Data;

/// <summary>The gachas on offer.</summary>
public static class GachaDataManager
{
    public static void Set(Network.Response.Gacha? gacha) => NotBuilt.Yet("Gacha store");
}
