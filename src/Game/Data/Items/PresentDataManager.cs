using MIRLAK.Network.Response;

namespace MIRLAK.Data;

/// <summary>The present box.</summary>
public static class PresentDataManager
{
    public static void Set(Present? present) => NotBuilt.Yet("Present store");
}
