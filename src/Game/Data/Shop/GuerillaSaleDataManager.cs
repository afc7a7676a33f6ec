using MIRLAK.Network.Response;

namespace MIRLAK.Data;

/// <summary>The surprise sales last offered.</summary>
public static class GuerillaSaleDataManager
{
    public static void Set(GuerillaSale? sale) => NotBuilt.Yet("Sale store");
}
